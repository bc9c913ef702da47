/*
 * Checks that a sudden death of the game between two writes costs the player nothing.
 * AfterEveryKill copies the progress files before each replacement that an action causes, then
 * starts the game from each copy and from the final state. The condition it is given must hold
 * every time, and usually allows two outcomes: the action took full effect, or it can still be
 * done.
 */
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Resources;
using Tavo.Tests.Support;

namespace Tavo.Tests.Data;

/// <summary>Each test does one thing, and then launches the game on the files as they stood before every write on the way.</summary>
public class KillTests
{
    [Fact]
    public void A_served_order_is_paid_and_its_trays_are_gone_or_it_can_be_served_again()
    {
        using var game = Table.OnDay(5).WithOrders("burger", "fries").WithTrays("burger*5", "fries").Start();

        // Either the 5 coins are in and the tray is gone, or the order is ready again with its
        // tray still there.
        AfterEveryKill(game, () => game.Serve(), () => (Game.Coins >= 105 && game.Trays is ["fries"])
            || (game.Customer(0).order is { ready: true, Foods: "burger" } && game.Trays is ["burger*5", "fries"]));
    }

    [Fact]
    public void A_trashed_tray_is_paid()
    {
        using var game = Table.OnDay(5).WithTrays("burger*5").Start();

        // The tray is worth 3 coins on top of the first 100.
        AfterEveryKill(game, () => game.ThrowAway(game.Tray(0)), () => Game.Coins >= 103 || game.Trays is ["burger*5"]);
    }

    [Fact]
    public void A_finished_area_gives_its_gift()
    {
        using var game = Table.OnDay(5).Decorating(bought: 8, stars: 5).Start();
        // This is the ninth and last piece. It is bought before the recording, so that just the
        // handing over of the gift is interrupted: 150 coins and 50 energy on top of 100 each.
        game.BuyAPiece();

        AfterEveryKill(game, () => game.Run(4), () => game.CoinsOwned >= 250 && game.EnergyOwned >= 150);
    }

    [Fact]
    public void The_free_energy_comes_with_its_button_or_is_still_on_offer()
    {
        using var game = Table.OnDay(5).WithLive("energy_max_stack", 0).Start();
        game.Click(game.Generator());

        AfterEveryKill(game, () => game.Choose("Buy"), () =>
            !DataController.Instance.playerData.freeEnergyOfferUsed || (game.Energy >= 100 && EnergyManager.current.plusObject.Active));
    }

    [Fact]
    public void A_won_day_is_neither_played_again_nor_followed_by_a_free_one()
    {
        using var game = Table.OnDay(2).OneServeFromWinning().Start();
        game.Serve();

        // Eight seconds let an interrupted win finish. One star and 125 coins, 100 + 5 + 20, rule
        // out a second payment.
        AfterEveryKill(game, () => game.RunUntil(() => game.Day == 3), () =>
            (game.Run(8).Day, game.StarsOwned, game.CoinsOwned) == (3, 1, 125));
    }

    [Fact]
    public void A_piece_is_there_or_its_star_is()
    {
        using var game = Table.OnDay(5).Decorating(bought: 0, stars: 1).Start();

        AfterEveryKill(game, () => game.BuyAPiece(), () => Game.Stars == 1 || game.MainMenu.text_CurrentAreaProgress_Button.Text == "1/9");
    }

    [Theory]
    [InlineData("Re-roll")]
    [InlineData("Shuffle")]
    [InlineData("Generator")]
    public void What_was_paid_for_on_the_board_is_there(string button)
    {
        using var game = Table.OnDay(7).WithOrders("burger", "fries", "soda").WithTrays("burger fries pizza", "soda coffee milk").Start();
        string[] before = [.. game.Trays, .. game.OrderList];

        // Coins and energy both at 100 mean that nothing was paid; otherwise the trays or orders
        // must differ from before.
        AfterEveryKill(game, () => game.Click(game.FindAll(button)[0]), () =>
            (Game.Coins, game.Energy) == (100, 100) || !before.SequenceEqual([.. game.Trays, .. game.OrderList]));
    }

    private static void AfterEveryKill(GameRun game, Action act, Func<bool> nothingIsLost)
    {
        var moments = new List<Dictionary<string, string>>();
        game.Data.Replacing += Copy;
        act();
        // Copying has to end here, as the restarts below write too and would add to the list while
        // it is being walked.
        game.Data.Replacing -= Copy;
        // With fewer than two writes there would be no gap between them to test.
        Assert.True(moments.Count >= 2);

        // The number counts the writes already done, from zero up to all of them for the appended
        // final state.
        foreach (var (number, moment) in moments.Append(game.CopyProgress()).Index())
        {
            game.KillAt(moment).Start().Run(1);
            Assert.True(nothingIsLost(), $"Killed after {number} of {moments.Count} writes: {game.Describe()}");
        }

        void Copy(string file) => moments.Add(game.CopyProgress());
    }
}
