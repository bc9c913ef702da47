/*
 * Checks that coins, energy and stars are paid exactly once, even if the game is interrupted while
 * they fly to their counter. The interruption tests wait until part of a payment has arrived, call
 * Interrupt with one way of breaking it off, and then compare the counter with what the player
 * owns. Owned amounts include what is still on its way, so the two differ in flight and must agree
 * at the end. Further tests cover overlapping payments, a killed game after a win, and the first
 * day, which has its own rule for saving.
 */
using Tavo.Engine;
using Tavo.Playtest.Driving;
using Tavo.Playtest.Play;
using Tavo.Resources;

namespace Tavo.Tests.Resources;

public class EarningsTests
{
    public static TheoryData<string> Interruptions => ["none", "quit", "kill", "hidden", "restart"];

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void The_coins_of_an_order_are_paid_exactly_once(string interruption)
    {
        using var game = Table.OnDay(5).WithOrders("drumstick", "soda").WithTrays("drumstick*5").Start();
        game.Click(game.Customer(0).giveButton);
        game.RunUntil(() => Game.Coins > 102);
        // The order is worth 9 coins on top of 100. A counter from 103 to 108 proves that some
        // have landed and others have not.
        Assert.InRange(Game.Coins, 103, 108);

        Interrupt(game, interruption, game.Hud.orderCoinsParticles.Node);

        Assert.Equal((109, 109, "109"), (Game.Coins, game.CoinsOwned, game.Hud.coinText.Text));
        Assert.Equal(109, game.Relaunch().CoinsOwned);
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_tray_of_energy_is_paid_exactly_once(string interruption)
    {
        using var game = Table.OnDay(5).WithOrders("soda").WithTrays("energy*4", "energy").Start();
        // Putting the single tile on the four completes a tray of five, which pays out the energy.
        game.Drag(game.Tray(1), game.Tray(0));
        game.RunUntil(() => game.Energy > 100);
        int owned = game.EnergyOwned;
        Assert.True(game.Energy < owned);

        Interrupt(game, interruption, game.Hud.paymentsHolder);

        Assert.Equal((owned, owned), (game.Energy, game.EnergyOwned));
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Banked_stars_reach_the_counter_exactly_once(string interruption)
    {
        // Two stars are on the counter and six are earned but not yet counted, so it has to climb
        // to 8.
        using var game = Table.OnDay(5).InMenu().WithPreference("stars", 2).WithPreference("stars_earned", 6).Start();
        game.RunUntil(() => Game.Stars > 2);
        Assert.InRange(Game.Stars, 3, 7);

        Interrupt(game, interruption, MenuManager.PanelMainMenu.starParticle.Node);

        Assert.Equal((8, 8), (Game.Stars, game.StarsOwned));
    }

    [Fact]
    public void Two_customers_served_one_after_the_other_both_pay_in_full()
    {
        using var game = Table.OnDay(5).WithOrders("drumstick", "coffee", "soda").WithTrays("drumstick*5", "coffee*5").Start();

        game.Click(game.Customer(0).giveButton);
        // After 0.3 seconds the first customer has given up place 0, so the same call now finds
        // the one who wants coffee. The two pay 9 and 8 coins.
        game.Run(0.3f).Click(game.Customer(0).giveButton);
        game.Run(4);

        Assert.Equal((117, 117), (Game.Coins, game.CoinsOwned));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2.6f)]
    [InlineData(6)]
    public void A_won_day_pays_its_order_its_coins_and_its_star_once_whenever_the_game_is_killed(float seconds)
    {
        using var game = Table.OnDay(2).WithOrders("burger").WithTrays("burger*5").Start();
        game.Click(game.Customer(0).giveButton);

        // Next is never pressed, yet the day's 20 coins and its star must be there after the
        // second relaunch.
        game.Run(seconds).Relaunch(kill: true).RunUntil(() => game.Day == 3).Relaunch();

        Assert.Equal((125, 125, 1), (Game.Coins, game.CoinsOwned, game.StarsOwned));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_day_starts_afresh_without_the_coins_it_has_paid_so_far(bool settingsSaved)
    {
        using var game = new GameRun().Start();
        var player = new SensiblePlayer(game);
        // The settings button cannot be reached at the beginning of the first day, so the second
        // case plays on until it can.
        while (game.Board.currentOrdersAmount == 0 || (settingsSaved && !game.CanReach(game.Hud.btnSettings.Node)))
            player.Act();
        if (settingsSaved)
        {
            // Leaving the settings saves them, and that must not save the coins of the unfinished
            // day along with them.
            game.Run(2).Click(game.Hud.btnSettings);
            game.Click(MenuManager.PanelSettings.btnClose);
        }

        Assert.Equal(105, game.CoinsOwned);
        // The tuple is built from left to right, so the coins are read after the relaunch.
        Assert.Equal((1, 100), (game.Relaunch().Day, game.CoinsOwned));
    }

    [Fact]
    public void The_first_day_and_its_coins_are_kept_once_its_panel_is_up()
    {
        using var game = new GameRun().Start();
        var player = new SensiblePlayer(game);
        while (!MenuManager.PanelCompleted.IsEnabled())
            player.Act();
        int coins = game.CoinsOwned;

        game.Relaunch();

        Assert.Equal((2, coins, 1), (game.Day, Game.Coins, game.StarsOwned));
    }

    [Fact]
    public void A_payment_with_more_units_than_particles_arrives_whole()
    {
        using var game = Table.OnDay(5).Start();

        // The amount is recorded before it is shown. With fewer particles than coins, a particle
        // has to stand for more than one coin, and the rounding must not lose any.
        game.Hud.OrderCompletePayment(game.Hud.Node, Game.Instance.earnings.Record(Currency.Coins, 4000));
        game.Run(2);

        Assert.Equal((4100, 4100), (Game.Coins, game.CoinsOwned));
    }

    private static void Interrupt(GameRun game, string how, Node emitter)
    {
        // "none" matches no branch and simply lets the payment finish. The others relaunch the
        // game, hide the node that the payment flies from, or start the level again, and the three
        // seconds at the end give the rest time to arrive.
        if (how is "quit" or "kill")
            game.Relaunch(kill: how == "kill");
        else if (how == "hidden")
            emitter.Active = false;
        else if (how == "restart")
            Game.Instance.StartLevel();
        game.Run(3);
    }
}
