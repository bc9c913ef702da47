/*
 * Verifies that the board survives the end of a game, at rest as well as halfway through a move, a
 * serve or the restore itself. The usual path is to lay or play a board, cut the game short,
 * relaunch, let the trays come in, and compare them with what was there before. Restoring takes
 * time, so a save or a departure can happen while some trays are still to come; several tests aim
 * at that gap. Others cover what a day's start does to the trays it finds.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Engine;
using Tavo.Playtest.Driving;
using Tavo.Playtest.Play;
using Tavo.Tests.Support;
using Tavo.Tutorial;

namespace Tavo.Tests.Board;

public class SnapshotTests
{
    private static readonly string[] LongLine = ["maki", "banana*2", "ramen*5", "grapes coin"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_relaunch_finds_the_board_and_the_orders_as_the_last_move_left_them(bool kill)
    {
        // The last line has trays one behind another, so that their order shows.
        using var game = Table.OnDay(7).WithTrays("fries burger*2", "burger*3", "soda fries*2", "energy soda")
            .WithLine(5, "soda", "fries soda", "burger").Start();
        game.TapMove(game.Tray(0), game.Tray(1));
        game.Run(1);

        // The fries are still in the air when the game ends.
        game.TapMove(game.Tray(2), game.Tray(0));
        // The lists are taken while the fries are in flight and already count them in the first
        // tray, so the relaunch has to agree with the move and not with the picture.
        var (trays, orders) = (game.Trays, game.OrderList);
        Assert.Equal(["fries*3", "burger*5", "soda", "energy soda", "soda", "fries soda", "burger"], trays);
        game.Relaunch(kill).Settle();

        Assert.Equal(trays, game.Trays);
        Assert.Equal(orders, game.OrderList);
        // The full burger tray has to be recognised as closed again, not just refilled.
        Assert.Equal([game.Tray(1)], game.Board.completedContainers);
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("quit")]
    [InlineData("restart")]
    public void A_snapshot_during_the_restore_loses_no_tray(string cutShortBy)
    {
        // The run stops as soon as a level exists, when the long line has not come in completely,
        // as the next check confirms.
        using var game = Table.OnDay(25).WithLine(0, LongLine).Lay().Launch().RunUntil(() => Level.current is not null);
        Assert.True(game.Board.IsRestoring);

        // Saving now must write the trays still to be placed along with those on the board, or the
        // relaunch would come up short.
        game.Board.SaveAllLinesData();
        if (cutShortBy == "restart")
            Game.Instance.StartLevel();
        game.Relaunch(kill: cutShortBy != "quit").Settle();

        Assert.Equal(LongLine, game.Trays);
    }

    [Theory]
    [InlineData("served", 9)]
    [InlineData("trashed", 3)]
    [InlineData("out of place", 1)]
    public void A_tray_that_leaves_during_the_restore_is_paid_once_and_does_not_come_back(string how, int coins)
    {
        using var game = Table.OnDay(22).WithCoins(0).WithOrders("donut", "donut", "banana")
            .WithLine(0, how == "out of place" ? "burger" : "donut*5").WithLine(1, "donut", "donut", "donut", "donut")
            .Lay().Start().Run(0.3f);

        if (how == "served")
            game.Serve();
        if (how == "trashed")
            game.ThrowAway(game.Tray(0));
        Assert.True(game.Board.IsRestoring);
        game.Relaunch(kill: true).Settle();

        Assert.Equal(["donut", "donut", "donut", "donut"], game.Trays);
        Assert.Equal(coins, game.CoinsOwned);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_second_day_is_topped_up_to_four_trays_counting_those_still_to_be_restored(int saved)
    {
        // With one or two trays saved, a count that overlooked those not yet restored would end at
        // five or six.
        using var game = Table.OnDay(2).WithLive("min_tray_second_level", 4)
            .WithLine(0, [.. Enumerable.Repeat("burger", saved)]).Start().Run(1);

        Assert.Equal(4, game.Trays.Length);
        Assert.Equal(game.Trays, game.Relaunch().Settle().Trays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trays_that_a_won_first_day_hands_on_replace_an_older_board(bool onTheNextDay)
    {
        using var game = Table.OnDay(1).WithTrays("burger*2").Start();
        var player = new SensiblePlayer(game);
        player.PlayDay();
        // The trays are noted right after the win, before the next day is reached, so both rows
        // compare with the same moment.
        var trays = game.Trays;
        if (onTheNextDay)
            player.ReachBoard();

        Assert.Equal(trays, game.Relaunch().Settle().Trays);
    }

    [Fact]
    public void A_day_throws_out_for_free_the_open_trays_whose_lowest_food_it_does_not_use()
    {
        using var game = Table.OnDay(10).WithCoins(0)
            .WithTrays("burger soda", "soda burger", "coin soda", "energy burger", "coin energy", "burger*5").Start().Run(3);

        // Coins and energy are skipped when looking for the lowest food, so "energy burger" goes
        // because of its burger and "coin soda" stays because of its soda. A tray without food
        // stays, and so does the closed one.
        Assert.Equal(["soda burger", "coin soda", "coin energy", "burger*5"], game.Trays);
        // Two trays went for one coin each, while the five trash uses and the count of trashed
        // trays are untouched.
        Assert.Equal((2, 5, 0), (Game.Coins, game.Board.currentTrashCapacity, Prefs.TrashedInLevel.Value));
    }

    [Fact]
    public void A_restart_during_a_serve_pays_and_leaves_no_tray_behind()
    {
        using var game = Table.OnDay(7).WithCoins(0).WithOrders("burger", "fries").WithTrays("burger*5", "soda").Start();
        var served = game.Tray(0);

        game.Serve();
        game.Restart();
        // The restart has to remove the tray at once, although the serve had not finished, and the
        // reward must still arrive exactly once.
        Assert.False(served.IsAlive());
        game.Run(5);

        Assert.Equal((5, 5), (Game.Coins, game.CoinsOwned));
        Assert.Equal(["soda"], game.Trays);
        Assert.Equal(["done burger", "fries"], game.OrderList);
    }

    [Fact]
    public void A_level_start_drops_the_selection_and_closes_trash_mode()
    {
        using var game = Table.OnDay(7).WithTrays("soda").Start();

        game.Click(game.Tray(0));
        game.Restart().Run(1);
        Assert.True(game.Tray(0).IsTidy);

        game.Click(game.Hud.trashButton);
        Game.Instance.StartLevel();
        // In trash mode this click would throw the tray away, so its being selected shows that the
        // level start ended the mode.
        game.Click(game.Tray(0));
        Assert.Same(game.Tray(0), game.Board.selectedContainer);
    }

    [Fact]
    public void The_first_day_always_starts_afresh_and_saves_nothing()
    {
        using var game = new GameRun().Start().Settle();

        // The second start must replace the first one's trays and tutorial; the counts below would
        // show doubles if anything were left over.
        Game.Instance.StartLevel();
        game.Settle();

        Assert.Equal(["burger*2", "burger*3"], game.Trays);
        Assert.Equal(2, game.Board.containersHolder.Children.Count);
        Assert.Single(game.App.Root.FindAll<TutorialHandler>(), tutorial => tutorial.Node.ActiveInScene);
        Assert.Equal(["burger", "fries"], game.OrderList[..2]);
        Assert.Empty(DataController.Instance.playerData.board.orders);
    }
}
