/*
 * Plays the energy stock and its countdown through the two texts on screen, with time moved frame
 * by frame or by jumps of the game's clock. A test sets up its table with WithEnergy, which saves
 * a stock and a due time for the next unit, then starts the game and compares the Shown pair. The
 * manager exists only once a game has started, so Shown has to be read after Start. Energy is
 * spent by pressing a generator or calling Use, and it comes back through time, purchase or
 * reward.
 */
using System.Globalization;
using Tavo.Playtest.Driving;
using Tavo.Resources;

namespace Tavo.Tests.Resources;

public class EnergyTests
{
    private static EnergyManager Energy => EnergyManager.current;

    /// <summary>
    /// Looks up the current manager at each read, so a test that quits and starts again does not
    /// hold on to the former one.
    /// </summary>
    private static (string Stock, string Timer) Shown => (Energy.textEnergy.Text, Energy.textTimer.Text);

    [Fact]
    public void The_countdown_starts_with_the_press_that_takes_the_stock_below_its_maximum()
    {
        // The first press goes from 31 to 30, which is still the maximum, so the timer stays at
        // "Full". The second leaves 29 and starts ten seconds: after 0.5 the remaining 9.5 shows
        // as 00:09, after 9.9 it shows 00:00, and at 10.1 the unit is back.
        using var game = WithEnergy(31, secondsEach: 10).Start().Run(3);

        game.Click(game.Generator());
        Assert.Equal(("30", "Full"), Shown);

        game.Run(3).Click(game.Generator());
        game.Run(0.5f);
        Assert.Equal(("29", "00:09"), Shown);

        game.Run(9.4f);
        Assert.Equal(("29", "00:00"), Shown);
        game.Run(0.2f);
        Assert.Equal(("30", "Full"), Shown);
    }

    [Fact]
    public void Without_energy_nothing_is_spent_or_sent_and_the_offer_opens()
    {
        using var game = WithEnergy(0).Start();
        Assert.False(Energy.plusObject.Active || Energy.buyEnergyButton.button.Interactable);

        game.Click(game.Generator());

        Assert.Equal((0, 0), (game.Energy, game.Board.containers.Count));
        Assert.True(MenuManager.PanelBuyEnergy.IsEnabled());
    }

    /// <summary>
    /// The next unit is due after one minute and the others follow every five. Twelve minutes
    /// therefore bring units at 1, 6 and 11, making 23, with under four minutes left until 16. A
    /// stock of 27 stops at 30, while 35 is above the maximum and is left as it is. With the clock
    /// ten hours back, the wait is held to one duration. The last digit of the timer is left open
    /// because the start itself takes a few seconds.
    /// </summary>
    [Theory]
    [InlineData(20, 0, "20", "00:5")]
    [InlineData(20, 12, "23", "03:5")]
    [InlineData(27, 20, "30", "Full")]
    [InlineData(35, 60, "35", "Full")]
    [InlineData(20, -600, "20", "04:5")]
    public void The_stock_is_refilled_for_the_minutes_that_the_game_was_closed(int stock, int minutes, string after, string timer)
    {
        using var game = WithEnergy(stock).Start();
        game.Quit();

        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Start();

        Assert.Equal(after, Shown.Stock);
        Assert.StartsWith(timer, Shown.Timer);
    }

    [Fact]
    public void After_the_clock_is_set_back_units_keep_coming_one_duration_apart()
    {
        using var game = WithEnergy(20, secondsEach: 5).Start();
        game.RunUntil(() => game.Energy == 21);

        // A day back would put a saved due time a day away. The wait has to be one duration
        // instead: the unit is missing after 4.9 seconds, there after 5.1, and the next one
        // follows by 10.1.
        game.Clock.Advance(TimeSpan.FromDays(-1));

        Assert.Equal(21, game.Run(4.9f).Energy);
        Assert.Equal(22, game.Run(0.2f).Energy);
        Assert.Equal(23, game.Run(5).Energy);
    }

    [Fact]
    public void A_unit_spent_the_moment_the_stock_has_filled_takes_a_whole_duration_to_come_back()
    {
        using var game = WithEnergy(20).Start();
        game.Clock.Advance(TimeSpan.FromDays(1));
        // This frame lets the manager fill the stock to 30 before a unit is spent.
        game.Step();

        Energy.Use(null);
        game.Run(0.5f);

        Assert.Equal(("29", "04:59"), Shown);
    }

    [Theory]
    [InlineData("bought")]
    [InlineData("earned")]
    [InlineData("a lower maximum")]
    public void The_timer_reads_full_however_the_stock_came_to_be_full(string how)
    {
        using var game = WithEnergy(29).Start();

        // The next unit is a minute away, so the fifteen seconds of the last case cannot fill the
        // stock by waiting.
        if (how == "bought")
            Energy.AddEnergy(50);
        else if (how == "earned")
            Energy.AddInstantEnergy(1);
        else
            game.SetLiveValue("energy_max_stack", 25).Run(15);

        Assert.Equal("Full", Shown.Timer);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(100)]
    public void Bought_energy_is_saved_before_any_particle_lands(int amount)
    {
        // A stock of 35 is above the maximum, so no refill can blur the sum after the relaunch.
        using var game = WithEnergy(35).Start().Run(1);

        Energy.AddEnergy(amount);
        game.Step();
        game.Relaunch(kill: true);

        Assert.Equal(35 + amount, game.Energy);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(500)]
    public void The_counter_climbs_to_the_bought_energy_and_never_falls_back(int amount)
    {
        using var game = WithEnergy(10).WithLive("energy_max_stack", 1000).Start();
        var shown = new List<int>();
        game.OnFrame = () => shown.Add(int.Parse(Shown.Stock, CultureInfo.InvariantCulture));

        Energy.AddEnergy(amount);
        game.Run(2);

        // Sorting leaves the list unchanged only if no frame showed less than the one before it.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(10 + amount, shown[^1]);
    }

    [Fact]
    public void The_counter_runs_for_a_second_however_soon_the_last_particle_lands()
    {
        using var game = WithEnergy(10).Start();

        Energy.AddEnergy(12);
        game.RunUntil(() => Shown.Stock != "10");

        // Time counts from the first change of the text: 0.6 seconds later the count is still on
        // its way, and by 1.0 it has reached 10 + 12 = 22.
        game.Run(0.6f);
        Assert.NotEqual("22", Shown.Stock);
        game.Run(0.4f);
        Assert.Equal("22", Shown.Stock);
    }

    /// <summary>A stock out of 30, whose next unit is a minute away, or one duration if that is less.</summary>
    private static Table WithEnergy(int stock, int secondsEach = 300) => Table.OnDay(5)
        .WithLive("energy_max_stack", 30).WithLive("energy_restore_duration", secondsEach)
        .WithPreference("totalEnergy", stock).WithPreference("nextEnergyTime", "2030-06-01T09:01:00+00:00");
}
