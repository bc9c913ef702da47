/*
 * Opens the debug list of remote parameters twice within one running game, and checks its rows,
 * the pause it imposes and the game state that closing it brings back.
 */
using Tavo.Engine.Drawing;
using Tavo.Playtest.Driving;
using Tavo.TestDevice;

namespace Tavo.Tests.TestDevice;

public class RemoteListTests
{
    [Theory]
    [InlineData(1, GameState.play)]
    [InlineData(0, GameState.pause)]
    public void The_list_shows_every_key_as_it_reads_now_and_leaves_the_game_as_it_found_it(int inLevel, GameState after)
    {
        using var game = Table.OnDay(5).WithPreference("in_level", inLevel).WithLive("reroll_cost", 9).Start();
        var list = game.App.Root.Find<RemoteDebugUI>();

        // The second opening catches rows left over from the first, which would raise the count
        // above the number of parameters.
        for (int opening = 0; opening < 2; opening++)
        {
            MenuManager.PanelDebug.OnOpenRemotesButtonPressed();
            // Label texts are joined per row, so the labels reroll_cost and 9 read as
            // reroll_cost=9.
            var rows = game.Run(0.5f).FindAll("Remote")
                .ConvertAll(row => string.Join('=', row.FindAll<Label>().Select(label => label.Text)));
            Assert.Equal((Assets.Remotes.Parameters.Count, "show_meta=True"), (rows.Count, rows[0]));
            Assert.Contains("reroll_cost=9", rows);
            Assert.Equal(GameState.pause, Game.state);

            game.Click(list.closeButton);
            game.Run(0.5f);
            Assert.Equal((false, after), (list.Node.Active, Game.state));
        }
    }
}
