/*
 * Plays moves by tap and by drag and checks where the runs end up. Tray contents are written from
 * the bottom item to the top one, and a run is the group of like items on top. Most tests read two
 * kinds of state: the contents of the trays, which already count items still in flight, and the
 * board's selection. That is why some checks follow a gesture directly, while those on resting
 * items or removed trays first let time run.
 */
using Tavo.Data;
using Tavo.Engine;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class MoveTests
{
    /// <summary>
    /// Room limits the second row: the target holds three of five, so two of the four burgers move
    /// and two stay. The last row is refused although the food matches, because the target is full.
    /// </summary>
    [Theory]
    [InlineData("fries burger*2", "burger", "fries", "burger*3")]
    [InlineData("burger*4", "fries*2 burger", "burger*2", "fries*2 burger*3")]
    [InlineData("burger fries burger", "burger", "burger fries", "burger*2")]
    [InlineData("soda coin", "coin", "soda", "coin*2")]
    [InlineData("burger*2", "fries", "burger*2", "fries")]
    [InlineData("burger*2", "soda", "burger*2", "soda")]
    [InlineData("burger*2", "coin", "burger*2", "coin")]
    [InlineData("burger*2", "fries*4 burger", "burger*2", "fries*4 burger")]
    public void The_top_run_moves_onto_its_like_as_far_as_it_fits(string from, string to, string fromAfter, string toAfter)
    {
        // Both gestures have to give the same result, and each gets its own game so that the merge
        // count starts from zero.
        foreach (bool drag in new[] { false, true })
        {
            using var game = Table.OnDay(7).WithTrays(from, to).Start();

            if (drag)
                game.Drag(game.Tray(0), game.Tray(1));
            else
                game.TapMove(game.Tray(0), game.Tray(1));
            // A target whose contents are not expected to change stands for a refused move, which
            // shakes the tray. This is read before time runs on, while the shake is still going.
            Assert.Equal(to == toAfter, game.Tray(1).inAnimation_Shaking);
            game.Run(1.5f);

            Assert.Equal([fromAfter, toAfter], game.Trays);
            Assert.All(game.Board.containers, tray => Assert.True(tray.IsTidy));
            Assert.Null(game.Board.selectedContainer);
            // The count goes up by one for a move, however many items it carries.
            Assert.Equal(to == toAfter ? 0 : 1, Prefs.MergeCount.Value);
        }
    }

    [Fact]
    public void A_tap_lifts_the_top_run_and_a_second_tap_puts_it_down()
    {
        using var game = Table.OnDay(7).WithTrays("burger fries*2").Start();

        game.Click(game.Tray(0));
        game.Run(1);
        // Only the two fries on top float; the burger beneath them stays down.
        Assert.Equal([false, true, true], game.Tray(0).Items.Select(item => item.isFloating));

        game.Click(game.Tray(0));
        game.Run(1);
        Assert.True(game.Tray(0).IsTidy);
    }

    [Fact]
    public void A_dragged_run_trails_the_pointer_and_drops_back_over_the_floor()
    {
        using var game = Table.OnDay(7).WithTrays("burger*2").Start();
        var floor = game.Tray(0).Node.CanvasPosition + new Vector2(-300, -300);

        game.PressAt(game.Tray(0).Node.CanvasPosition);
        game.MoveTo(floor);
        game.Run(0.5f);
        var run = game.Board.selectedTiles.ConvertAll(item => item.Node.CanvasPosition);
        // The first item keeps within 40 units of the pointer, and the second hangs 40 to 80 units
        // to the left of it rather than lying on the same spot.
        Assert.InRange(Vector2.Distance(run[0], floor), 0, 40);
        Assert.InRange(run[0].X - run[1].X, 40, 80);

        game.Release();
        game.Run(1);
        Assert.True(game.Tray(0).IsTidy);
    }

    [Fact]
    public void The_last_hovered_tray_stays_the_drop_target()
    {
        using var game = Table.OnDay(7).WithTrays("fries burger", "burger").Start();

        game.PressAt(game.Tray(0).Node.CanvasPosition);
        game.MoveTo(game.Tray(1).Node.CanvasPosition);
        // The pointer ends 300 units away from the tray it last passed over, and the release still
        // drops the run there.
        game.MoveTo(game.Tray(1).Node.CanvasPosition - new Vector2(0, 300));
        game.Release();

        Assert.Equal(["fries", "burger*2"], game.Trays);
    }

    /// <summary>
    /// The burger goes to the third tray in the first two rows, whether or not the second was
    /// hovered before. In the last row the third tray is closed, so the hovered second one gets it.
    /// </summary>
    [Theory]
    [InlineData(true, "soda burger", "fries", "burger", "soda burger*2")]
    [InlineData(false, "soda burger", "fries", "burger", "soda burger*2")]
    [InlineData(true, "soda*5", "fries", "burger*2", "soda*5")]
    public void A_release_in_the_frame_of_the_last_motion_drops_on_the_tray_under_it_unless_that_one_is_closed(
        bool hovers, string to, params string[] after)
    {
        using var game = Table.OnDay(7).WithTrays("fries burger", "burger", to).Start();

        game.PressAt(game.Tray(0).Node.CanvasPosition);
        if (hovers)
            game.MoveTo(game.Tray(1).Node.CanvasPosition);
        // Moving the pointer directly, without the helper used above, puts this motion and the
        // release into the same frame, so the drop cannot rely on a hover seen in an earlier one.
        game.App.Pointer.Move(game.Tray(2).Node.CanvasPosition);
        game.Release();

        Assert.Equal(after, game.Trays);
    }

    [Fact]
    public void A_press_on_the_floor_does_not_drag_a_lifted_run()
    {
        using var game = Table.OnDay(7).WithTrays("fries burger", "burger").Start();
        game.Click(game.Tray(0));
        var item = game.Board.selectedTiles[0];
        var lifted = item.Node.LocalPosition;

        // The run was lifted by a tap and the new press starts beside the trays, so moving over a
        // tray must neither carry the run along nor drop it. The tap selection outlives the whole
        // gesture.
        game.PressAt(game.Tray(1).Node.CanvasPosition - new Vector2(0, 300));
        game.MoveTo(game.Tray(1).Node.CanvasPosition);
        game.Release();

        Assert.Equal(lifted, item.Node.LocalPosition);
        Assert.Equal(["fries burger", "burger"], game.Trays);
        Assert.Same(game.Tray(0), game.Board.selectedContainer);
    }

    [Fact]
    public void A_panel_puts_the_run_down_but_keeps_it_selected()
    {
        using var game = Table.OnDay(7).WithTrays("fries burger", "burger").Start();

        game.Click(game.Tray(0));
        game.Click(game.Hud.btnSettings);
        game.Run(1);
        Assert.True(game.Tray(0).IsTidy);

        game.Click(MenuManager.PanelSettings.btnClose);
        // One tap on the target completes the move, which works only because the first tray is
        // still selected after the panel has closed.
        game.Click(game.Tray(1));
        Assert.Equal(["fries", "burger*2"], game.Trays);
    }

    [Fact]
    public void Nothing_is_lifted_from_a_closed_tray_or_one_that_is_still_receiving()
    {
        using var game = Table.OnDay(7).WithTrays("fries burger", "burger", "soda*5").Start();

        // No time passes after this move, so the second tray is still receiving when it is
        // clicked. The third is closed because it holds five alike.
        game.TapMove(game.Tray(0), game.Tray(1));
        game.Click(game.Tray(1));
        game.Click(game.Tray(2));
        Assert.Null(game.Board.selectedContainer);

        // Once the burger has landed the same tray can be lifted from, and both burgers come up.
        game.Settle().Click(game.Tray(1));
        Assert.Equal(2, game.Board.selectedTiles.Count);
    }

    [Fact]
    public void An_emptied_tray_takes_no_drop_while_it_lingers_and_is_then_gone()
    {
        using var game = Table.OnDay(7).WithTrays("burger*4", "burger", "fries").Start();
        // The trays are kept in variables because the emptied one leaves the board and the numbers
        // of the others shift.
        var (emptied, fries) = (game.Tray(0), game.Tray(2));

        game.TapMove(emptied, game.Tray(1));
        game.TapMove(fries, emptied);
        game.Run(1);

        Assert.Equal(["burger*5", "fries"], game.Trays);
        Assert.False(emptied.IsAlive());
    }

    [Fact]
    public void Where_emptied_trays_stay_they_take_any_run()
    {
        using var game = Table.OnDay(7).WithLive("destroy_empty", false).WithTrays("burger", "burger", "soda fries").Start();

        game.TapMove(game.Tray(0), game.Tray(1));
        // An empty tray has nothing to lift, so a tap on it selects nothing, yet the next move
        // shows it accepting fries where burgers lay before.
        game.Click(game.Tray(0));
        Assert.Null(game.Board.selectedContainer);

        game.TapMove(game.Tray(2), game.Tray(0));
        Assert.Equal(["fries", "burger*2", "soda"], game.Trays);
    }

    [Theory]
    [InlineData("coin", 5, 0)]
    [InlineData("energy", 0, 5)]
    public void A_tray_filled_with_bonus_items_pays_five_and_leaves(string item, int coins, int energy)
    {
        using var game = Table.OnDay(7).WithCoins(0).WithTrays($"{item}*2", $"{item}*3").Start();
        // Energy is compared with its value before the move because, unlike the coins, it is not
        // set to zero at the start.
        int energyBefore = game.Energy;

        game.TapMove(game.Tray(0), game.Tray(1));
        game.Run(4);

        Assert.Equal((coins, energy), (Game.Coins, game.Energy - energyBefore));
        Assert.Empty(game.Board.containersHolder.Children);
        // The relaunch shows that the paid tray has left the save as well as the screen.
        Assert.Empty(game.Relaunch().Settle().Trays);
    }
}
