/*
 * Checks how remote values are read: which of a live value and a local default is used, how texts
 * become numbers, booleans and vectors, and what the game does with the results. The parsing test
 * counts log entries as complaints, so it clears the log once the game has launched. Other tests
 * set live values before Start and look at prices and tuning afterwards, or drive RemoteManager by
 * hand.
 */
using System.Globalization;
using Tavo.Playtest.Driving;
using Tavo.Remotes;
using Tavo.Tests.Support;

namespace Tavo.Tests.Remotes;

public class RemoteValueTests
{
    /// <summary>
    /// The columns are the default, the live value, the expected result and the number of
    /// complaints. A live value that cannot be read falls back to the default with one complaint:
    /// "3" with "eight" gives 3. If the default cannot be read either, the result is the zero of
    /// its type, and for a missing text it is "null". T follows from the type of the expected
    /// value, which is how 0L asks for a long.
    /// </summary>
    [Theory]
    [InlineData("3", null, 3, 0)]
    [InlineData("3", "8", 8, 0)]
    [InlineData("3", "eight", 3, 1)]
    [InlineData("3", "99999999999", 3, 1)]
    [InlineData("three", null, 0, 1)]
    [InlineData("null", null, 0, 0)]
    [InlineData(null, null, 0, 0)]
    [InlineData("1.5", null, 1.5f, 0)]
    [InlineData("1.5", "2.25", 2.25f, 0)]
    [InlineData("1.5", "2,25", 1.5f, 1)]
    [InlineData("1.5", "NaN", 1.5f, 1)]
    [InlineData("1,5", null, 0f, 1)]
    [InlineData("True", null, true, 0)]
    [InlineData("true", null, false, 0)]
    [InlineData("False", "True", true, 0)]
    [InlineData("True", "false", false, 0)]
    [InlineData("False", "TRUE", false, 1)]
    [InlineData("True", "banana", true, 1)]
    [InlineData(null, null, "null", 0)]
    [InlineData("hello", "welcome", "welcome", 0)]
    [InlineData("3", null, 0L, 1)]
    public void A_sound_live_value_wins_over_a_sound_default_in_any_language<T>(string? local, string? live, T expected, int complaints)
    {
        using var game = new GameRun();
        if (live is not null)
            game.SetLiveValue("key", live);
        game.Launch().RunUntil(() => game.App.Scenes.Current == 1).Log.Clear();
        // The key is added twice to show that the first entry wins; 77 is never expected.
        if (local is not null)
            Assets.Remotes.Parameters.AddRange(new Remote("key", local), new Remote("key", "77"));

        var culture = CultureInfo.CurrentCulture;
        // Here a comma separates decimals, so "1.5" is read as one and a half only if parsing
        // ignores the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var value = RemoteManager.Instance.GetSharedValue<T>("key");
        CultureInfo.CurrentCulture = culture;

        Assert.Equal((expected, complaints), (value, game.Log.Count));
    }

    [Fact]
    public void No_live_price_is_below_zero()
    {
        // A capacity of 0 makes the trash button lead to the offer panel, whose price is one of
        // those tested. Had a negative price gone through, the purchases would have added coins to
        // the 100.
        using var game = Table.OnDay(7).WithLive("reroll_cost", -1).WithLive("ice_container_cost", -2)
            .WithLive("energy_refill_base_cost", -3).WithLive("trash_refill_coin_cost", -4)
            .WithLive("trash_capacity", 0).WithPreference("free_trash_used", 1).Start();

        game.Click(game.Hud.rerollButton);
        game.Click(game.Hud.trashButton);
        game.Choose(MenuManager.PanelTrashOffer.purchaseButton);

        Assert.Equal((100, 0, 0), (Game.Coins, Game.properties.iceContainerPrice, Assets.PremiumEnergy.GetCost(2)));
    }

    [Fact]
    public void A_vector_needs_exactly_its_number_of_parts()
    {
        // Brackets and spaces are skipped, which leaves the parts 1.5, 2 and 3. A wrong number of
        // parts gives the zero vector and not a partly filled one.
        var three = new Remote("key", "( 1.5 , 2,3 )");

        Assert.Equal((new Vector3(1.5f, 2, 3), Vector2.Zero), (three.Vector3Value(), three.Vector2Value()));
        Assert.Equal(Vector3.Zero, new Remote("key", "1,2").Vector3Value());
    }

    [Fact]
    public void Live_values_tune_the_game_as_they_come_at_the_start_and_once_more_after_fifteen_seconds()
    {
        using var game = Table.OnDay(5).WithLive("first_tip_customer_level", 0).WithLive("first_level_for_bonus_tiles", 3)
            .WithLive("coin_tip_percentage", 250).WithLive("energy_refill_base_cost", 70)
            .WithLive("starting_coin_balance", 5).Lay().Start();
        var tuning = Game.properties;
        // The tip level is stored one lower than it is sent, so 0 becomes -1, while the bonus tile
        // level is taken over as it is.
        Assert.Equal((-1, 3, 250), (tuning.firstTipCustomerLevel, tuning.firstLevelFor_BonusTiles, tuning.coinTipPercentage));
        Assert.Equal((70, 5), (Assets.PremiumEnergy.cost, Game.Coins));

        // The value set first is not in use after 14 seconds but is one second later. The 99 that
        // comes after that is never picked up.
        Assert.Equal(45, TipDurationAfter(14, live: 12));
        Assert.Equal(12, TipDurationAfter(1, live: 12));
        Assert.Equal(12, TipDurationAfter(20, live: 99));

        float TipDurationAfter(float seconds, int live)
        {
            game.SetLiveValue("tip_duration", live).Run(seconds);
            return tuning.tipDuration;
        }
    }

    [Fact]
    public void The_remote_configuration_can_stand_in_as_the_source_of_the_defaults()
    {
        using var game = Table.OnDay(5).WithLive("reroll_cost", 9).Start();
        var remotes = RemoteManager.Instance;

        remotes.SetDefaults();
        remotes.FetchRemoteConfig();
        remotes.GetRemotes();
        Assert.EndsWith("Remote Data is ready.", game.Log[^1]);
        // The live 9 wins for the re-roll, and the tip duration, which has no live value, keeps
        // its default of 45.
        Assert.Equal((9, 45), (remotes.Remotes.GetKey("reroll_cost").IntValue(), remotes.Remotes.GetKey("tip_duration").IntValue()));

        game.SetService("online", false);
        remotes.FetchRemoteConfig();
        Assert.EndsWith("Remote Data failed.", game.Log[^1]);
    }
}
