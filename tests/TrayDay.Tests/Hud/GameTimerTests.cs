/*
 * Follows the day's time limit through one game: asleep, paused, running out and extended. The
 * steps build on each other, so their order matters.
 */
using Tavo.Hud;
using Tavo.Playtest.Driving;

namespace Tavo.Tests.Hud;

public class GameTimerTests
{
    [Fact]
    public void The_time_limit_sleeps_until_unlocked_runs_only_in_play_and_fails_the_day_once()
    {
        using var game = Table.OnDay(7).Start().Run(5);
        var timer = game.Hud.Node.Find<GameTimer>();
        Assert.Equal("", game.Hud.timerText.Text);

        timer.SetLevelTime(75.5f);
        timer.Run(timer.InitTime());
        timer.SetTimerLocked(false);
        Game.Pause();
        // The 75.5 seconds show as 01:15, rounded down, and five paused seconds take nothing away.
        Assert.Equal("01:15", game.Run(5).Hud.timerText.Text);

        Game.Play();
        Assert.Equal("00:00", game.Run(80).Hud.timerText.Text);
        Assert.True(MenuManager.PanelFailed.IsEnabled());
        // Time goes on for several seconds after zero, yet the failure is logged once.
        Assert.Single(game.Log, "Time Left < Fail");

        timer.AddExtraTime(30.5f);
        // Extra time revives the failed day: 30.5 less 10 leaves 20.5, shown as 00:20.
        Assert.Equal("00:20", game.Run(10).Hud.timerText.Text);
        Assert.False(MenuManager.PanelFailed.IsEnabled());
    }
}
