/*
 * Covers how trays are spread over the six lines of the board, how they queue within a line, and
 * how locks limit the room. The tests either lay trays in chosen lines or send new ones, then read
 * the result from the line containers, whose counts and node positions are the evidence. Lines are
 * numbered from zero, with the upper one first.
 */
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class LineTests
{
    [Fact]
    public void Trays_queue_up_a_place_apart_and_close_ranks_when_one_leaves()
    {
        using var game = Table.OnDay(25).WithOrders("cake", "banana").WithLine(0, "ramen*5", "banana", "grapes", "maki").Start();
        // Distances are taken from the tray now in front, after a second for gliding, so the first
        // value is zero whichever tray leads.
        float[] Places() =>
            [.. game.Run(1).Board.lineContainers[0].Select(tray => MathF.Round(tray.Node.Position.Z - game.Tray(0).Node.Position.Z, 1))];
        float front = game.Tray(0).Node.Position.Z;
        Assert.Equal([0, 10, 20, 30], Places());
        Assert.All(game.Board.containers, tray => Assert.True(tray.enteredBoard && game.CanReach(tray.Node)));

        game.ThrowAway(game.Tray(0));

        Assert.Equal([0, 10, 20], Places());
        // Places only shows the spacing, so this separate check proves that the new front tray
        // moved up to where the old one stood.
        Assert.Equal(front, game.Tray(0).Node.Position.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_new_tray_goes_to_the_line_with_the_fewest_and_the_upper_one_in_a_tie()
    {
        using var game = Table.OnDay(7).WithLine(0, "burger").WithLine(2, "fries").Start();

        int[] lines = [.. Enumerable.Range(0, 6).Select(_ => game.SendTray().lineIndexes.Single())];

        Assert.Equal([1, 3, 4, 5, 0, 1], lines);
    }

    [Fact]
    public void While_the_emptiest_line_waits_for_a_tray_to_enter_no_other_is_tried()
    {
        using var game = Table.OnDay(25).WithSave(save => save.trashTutorialShownCount = 10)
            .WithLine(1, "maki").WithLine(2, "maki").WithLine(3, "maki").WithLine(4, "maki").WithLine(5, "maki").Start();

        game.Click(game.Generator().button);
        game.Click(game.Generator().button);
        Assert.Equal(["Board Full!"], game.FloatingTexts);

        game.Settle().SendTray();
        Assert.Equal(2, game.Board.lineContainers[0].Count);
    }

    /// <summary>
    /// The expected numbers are item slots, five to a tray: 10 stands for two trays in a line and
    /// 20 for four.
    /// </summary>
    [Theory]
    [InlineData(3, true, new[] { 10, 10, 10, 5, 5, 5 })]
    [InlineData(11, true, new[] { 15, 15, 15, 10, 10, 10 })]
    [InlineData(12, true, new[] { 15, 15, 15, 15, 15, 15 })]
    [InlineData(22, true, new[] { 20, 20, 20, 20, 20, 20 })]
    [InlineData(3, false, new[] { 20, 20, 20, 20, 20, 20 })]
    public void The_open_locks_decide_how_many_trays_fit_and_all_of_them_are_in_reach(int day, bool locks, int[] slots)
    {
        using var game = Table.OnDay(day).WithLive("locked_onboarding", locks).WithLive("generators_energy_count", 99)
            .WithSave(save => save.trashTutorialShownCount = 10).Start();

        // The roomiest rows fit 6 lines of 4 trays, which is 24, so 25 presses are enough to leave
        // the limit to the board.
        for (int presses = 0; presses < 25; presses++)
            game.SendTray();

        Assert.Equal(slots, game.Board.lineContainers.Select(line => line.Count * 5));
        Assert.All(game.Board.containers, tray => Assert.True(game.CanReach(tray.Node)));
        Assert.Equal(locks ? 6 : 0, game.Hud.boardLocks.Count);
    }

    [Fact]
    public void On_its_day_a_lock_card_opens_and_hands_over_to_the_next()
    {
        using var game = Table.OnDay(4).Start();
        var cards = game.Hud.boardLocks;
        // On day 4 the first card is already gone and the second is just opening, so no card shows
        // a coming day until that has finished.
        Assert.Equal([0, 1, 1], cards.Take(3).Select(card => card.Node.Alpha));
        Assert.True(cards[1].unlockHolder.Active);
        Assert.DoesNotContain(cards, card => card.activeHolder.Active);

        game.Run(3.1f);

        Assert.Equal(0, cards[1].Node.Alpha);
        Assert.Equal("Unlock At\nDay 8", cards.Single(card => card.activeHolder.Active).dayText.Text);
    }
}
