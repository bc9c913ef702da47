/*
 * Exercises trash mode, in which a click throws a tray away for coins and takes one of a limited
 * number of uses. A closed tray pays three coins and an open one pays one, and spent uses return
 * with time. Many checks concern timing: repeated clicks, a lid that is still closing, and a
 * restart while uses are coming back. The tests read the trays left, the coins, and the uses still
 * available.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class TrashTests
{
    [Fact]
    public void Trash_mode_marks_the_plain_trays_and_pays_for_each_one_thrown_away()
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.ice).WithCoins(0).WithOrders("burger")
            .WithTrays("burger*5", "fries").Start();
        Container[] trays = [game.Tray(0), game.Tray(1), game.SendTray()];

        game.Click(game.Hud.trashButton);
        // The closed tray shows a price, the open one a cross, and the iced one neither, which
        // matches the clicks below: only the first two can be thrown away.
        Assert.Equal(
            [(true, false), (false, true), (false, false)],
            trays.Select(tray => (tray.containerCanvas.trashPrice.Active, tray.containerCanvas.deleteX.Active)));
        foreach (var tray in trays)
            game.Click(tray);
        game.Run(3);

        Assert.Equal([trays[2]], game.Board.containers);
        Assert.Equal((3 + 1, "3", 2), (Game.Coins, game.Hud.trashCountText.Text, Prefs.TrashedInLevel.Value));
        Assert.False(game.Customer(0).giveButton.Node.Active);
        // The iced tray was still on the board, but it is not saved before it thaws, so nothing
        // comes back.
        Assert.Empty(game.Relaunch().Settle().Trays);
    }

    /// <summary>
    /// Clicks up to 0.45 seconds apart count as one, and 0.55 seconds makes a second throw. In the
    /// triple click the last one comes half a second after the first and is still ignored.
    /// </summary>
    [Theory]
    [InlineData(2, 0.12f, 2)]
    [InlineData(2, 0.3f, 2)]
    [InlineData(2, 0.45f, 2)]
    [InlineData(3, 0.25f, 2)]
    [InlineData(2, 0.55f, 1)]
    public void A_double_or_triple_click_throws_away_one_tray_and_not_the_next_that_glides_up(int clicks, float secondsApart, int left)
    {
        using var game = Table.OnDay(25).WithOrders("banana", "maki", "grapes").WithLine(0, "maki ramen", "banana*5", "grapes").Start();
        // The place is fixed before the first click, so later clicks hit whatever has glided there
        // by then, a few units off as a hand would be.
        var place = game.Tray(0).Node.CanvasPosition - new Vector2(120, 0);
        game.Click(game.Hud.trashButton);

        game.ClickAt(place);
        for (int click = 1; click < clicks; click++)
            game.Run(secondsApart).ClickAt(place + new Vector2(6, 4 * click));

        // Three trays and five uses at the start fall together, so with two trays left there are
        // four uses, and with one left there are three.
        Assert.Equal((left, 2 + left), (game.Trays.Length, game.Board.currentTrashCapacity));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.45f)]
    public void A_double_click_on_done_leaves_trash_mode_and_buys_no_shuffle_from_the_key_below(float secondsApart)
    {
        using var game = Table.OnDay(25).WithOrders("banana").WithTrays("maki ramen", "banana*3 grapes", "grapes").Start();
        string[] board = game.Trays;
        game.Click(game.Hud.trashButton);

        // The position is read once, because after the first click the button is gone and the
        // second lands on the shuffle key. A shuffle bought there would leave 70 coins.
        var done = game.Find("Done").CanvasPosition;
        game.ClickAt(done);
        game.Run(secondsApart).ClickAt(done);
        game.Run(2);

        Assert.Equal((false, 100), (game.Board.inTrashMode, Game.Coins));
        Assert.Equal(board, game.Trays);
    }

    [Fact]
    public void A_tray_thrown_away_while_its_lid_closes_makes_no_order_ready()
    {
        using var game = Table.OnDay(7).WithOrders("burger").WithTrays("burger*2", "burger*3").Start();
        var closing = game.Tray(1);

        game.TapMove(game.Tray(0), closing);
        // At 0.3 seconds the five burgers are together but the lid is not yet shut. The closing
        // must not finish later and report a tray that no longer exists.
        game.Run(0.3f).ThrowAway(closing);
        game.Run(2);

        Assert.Empty(game.Board.completedContainers);
        Assert.False(game.Customer(0).giveButton.Node.Active);
    }

    [Fact]
    public void The_uses_come_back_one_at_a_time_and_a_restart_does_not_hurry_them()
    {
        using var game = Table.OnDay(7).WithLive("trash_capacity", 2).WithTrays("burger", "fries").Start();

        game.ThrowAway(game.Tray(0), game.Tray(1));
        game.Run(10).Restart();

        // The checks fall 29, 31 and 61 seconds after the throws, so a use returns every 30
        // seconds. Time before the restart counts too: a timer begun afresh would show its first
        // use only at 40.
        Assert.Equal("+", game.Run(19).Hud.trashCountText.Text);
        Assert.Equal("1", game.Run(2).Hud.trashCountText.Text);
        Assert.Equal("2", game.Run(30).Hud.trashCountText.Text);
        Assert.Equal(0, game.Run(5).Hud.trashCountFillImage.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_use_left_the_tray_stays_unless_the_trash_is_unlimited(bool limited)
    {
        using var game = Table.OnDay(7).WithLive("trash_capacity", 1).WithLive("use_trash_count", limited)
            .WithTrays("burger", "fries").Start();

        game.Click(game.Hud.trashButton);
        game.Click(game.Tray(0));
        game.Click(game.Tray(1));

        // With a single use the second click is refused, the tray stays and the offer opens.
        // Without the limit both trays go and the badge with the count is hidden.
        Assert.Equal(limited ? ["fries"] : [], game.Trays);
        Assert.Equal(limited ? ["Trash Full"] : [], game.FloatingTexts);
        Assert.Equal((limited, limited), (MenuManager.PanelTrashOffer.IsEnabled(), game.Hud.trashCountBadge.Active));
    }

    [Fact]
    public void Trashing_all_empty_trays_stops_when_the_uses_run_out()
    {
        using var game = Table.OnDay(7).WithLive("destroy_empty", false).WithLive("trash_capacity", 2)
            .WithTrays("soda", "soda", "soda", "soda").Start();
        // Emptied trays stay on this board, so the numbers hold through the loop. It leaves three
        // empty trays for two uses, which is why one of them remains.
        for (int line = 0; line < 3; line++)
            game.TapMove(game.Tray(line), game.Tray(3));

        game.Click(game.Hud.trashButton);
        game.Click(game.Hud.trashAllButton);

        Assert.Equal(["", "soda*4"], game.Trays);
        Assert.Equal(["Trash Full"], game.FloatingTexts);
    }
}
