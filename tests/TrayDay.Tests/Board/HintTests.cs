/*
 * Finds out which hint an idle player gets by looking at what is drawn larger than normal. Each
 * test lays a board, lets time run without a move, and compares the expected hint with the names
 * that Pulsing returns. An empty string from Pulsing means no hint is showing, so it serves both
 * as the condition to wait on and as the value to check.
 */
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class HintTests
{
    /// <summary>
    /// A tray holds five items. In the third row both burgers top full trays and in the fourth the
    /// only match is closed, so no move exists and a generator pulses instead, numbered from zero.
    /// </summary>
    [Theory]
    [InlineData("soda burger*2,fries,burger", "burger burger burger")]
    [InlineData("soda*4 burger,burger", "burger burger")]
    [InlineData("soda*4 burger,fries*4 burger", "generator 1")]
    [InlineData("burger*5,burger", "generator 1")]
    public void An_idle_player_is_shown_a_move_or_else_the_generator_that_the_orders_lack_most(string trays, string hint)
    {
        using var game = Table.OnDay(7).WithOrders("burger", "soda coffee").WithTrays(trays.Split(',')).Start();

        game.RunUntil(() => Pulsing(game) != "", seconds: 6);

        Assert.Equal(hint, Pulsing(game));
    }

    [Fact]
    public void With_no_move_and_no_room_the_hint_is_the_trash()
    {
        using var game = Table.OnDay(3).WithTrays([.. Enumerable.Repeat("fries*4 burger", 9)]).Start();

        game.RunUntil(() => Pulsing(game) != "", seconds: 6);

        Assert.Equal("trash", Pulsing(game));
    }

    [Fact]
    public void Hints_come_five_seconds_after_a_tap_then_every_six_and_never_in_trash_mode()
    {
        using var game = Table.OnDay(7).WithOrders("soda").WithTrays("burger*5").Start();

        game.Click(game.Tray(0));
        // The four checks fall 4.8, 5.1, 10.8 and 11.1 seconds after the tap, which brackets hints
        // at 5 and 11 seconds and shows that the first has ended in between.
        Assert.Equal("", Pulsing(game.Run(4.8f)));
        Assert.NotEqual("", Pulsing(game.Run(0.3f)));
        Assert.Equal("", Pulsing(game.Run(5.7f)));
        Assert.NotEqual("", Pulsing(game.Run(0.3f)));

        game.Run(2).Click(game.Hud.trashButton);
        // The check runs on each frame of the next 15 seconds, long enough for two hints to fall
        // due.
        game.Run(1).OnFrame = () => Assert.Equal("", Pulsing(game));
        game.Run(15);
    }

    private static string Pulsing(GameRun game) => string.Join(' ', game.Board.containers.SelectMany(tray => tray.Items)
        .Select(item => (item.Node, Name: Table.NameOf(item.Item)))
        .Concat(game.Hud.categoryButtons.Select((generator, place) => (generator.Node, Name: $"generator {place}")))
        .Append((game.Hud.trashButton.Node, Name: "trash"))
        .Where(thing => thing.Node.LocalScale.X > 1.01f)
        .Select(thing => thing.Name));
}
