/*
 * Launches whole games and follows them from the logo through the loader to a running day or the
 * main menu. Saved preferences, live values and services are set before the launch, because the
 * start reads them to decide where to go. After a bare Launch the start is still under way, so
 * those tests run frames until IsStarted. Log lines and analytics calls serve as the record of
 * what happened and in which order.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Hud;
using Tavo.Playtest.Driving;
using Tavo.Services;
using Tavo.Tests.Support;

namespace Tavo.Tests;

public class StartUpTests
{
    [Fact]
    public void A_first_run_goes_from_the_logo_past_the_loader_to_day_one_and_the_next_run_is_a_return()
    {
        using var game = new GameRun().Launch().Run(0.8f);
        Assert.Single(game.FindAll("Logo screen"));

        // By 1.2 seconds the logo has gone, but the settings button still cannot be reached, so
        // the loader is covering the game.
        game.Run(0.4f);
        Assert.Empty(game.FindAll("Logo screen"));
        Assert.False(game.CanReach(game.App.Root.Find<PanelGame>().btnSettings.Node));

        game.RunUntil(() => game.IsStarted, seconds: 2);
        // The whole sequence up to the first line of the level is compared, so a line added,
        // dropped or moved during the start fails here.
        Assert.Equal(
            [
                "Ad mediation initialised",
                "LOADING NEXT SCENE",
                "<color=yellow>[DataController]</color> File is not Exist",
                "<color=white>[RemoteManager]</color> waiting remote",
                "<color=yellow>[DataController]</color> New User",
                "<color=white>[AdsManager]</color> Preparing parameters",
                "<color=white>[RemoteManager]</color> game-init-started",
                "<color=white>[RemoteManager]</color> waiting-remote-setup",
                "<color=white>[RemoteManager]</color> remote-setup-completed",
                "energy-manager-init",
                "<color=white>[RemoteManager]</color> game-init-completed, starting new level",
            ],
            game.Log.TakeWhile(line => !line.StartsWith("level_01", StringComparison.Ordinal)));
        Assert.Equal(("Day 1", "100"), (game.Hud.txtLevel.Text, game.Hud.coinText.Text));

        game.Relaunch();
        Assert.Contains("<color=yellow>[DataController]</color> Returning User", game.Log);
        Assert.Equal(2, DataController.Instance.GetOpenCount());
    }

    [Fact]
    public void Being_offline_holds_the_start_behind_a_notice_that_goes_within_a_second_of_the_connection()
    {
        using var game = new GameRun().SetService("online", false).Launch();
        game.RunUntil(NoticeIsUp).Run(7.5f);
        // Eight lines in seven and a half seconds fit one as the notice comes up and one for each
        // full second after it.
        Assert.Equal(8, game.Log.Count(line => line == "No internet connection"));
        Assert.Null(Level.current);

        game.Click(game.Find("Try Again"));
        Assert.False(NoticeIsUp());
        // Trying again takes the notice down at once, but it returns within a second because the
        // service is still offline.
        game.RunUntil(NoticeIsUp, seconds: 1);

        game.Step();
        game.SetService("online", true).RunUntil(() => !NoticeIsUp(), seconds: 1).RunUntil(() => game.IsStarted, seconds: 2);

        bool NoticeIsUp() => game.FindAll("Offline notice").Count > 0;
    }

    [Theory]
    [InlineData("fails", 0)]
    [InlineData("is cancelled", 0)]
    [InlineData("hangs", 5)]
    public void The_start_goes_on_with_the_defaults_when_the_fetch_of_live_values(string trouble, float secondsLost)
    {
        // The task stands for the fetch: it is faulted, cancelled or, for "hangs", never
        // completed. Only the last costs time, as the game gives up waiting after about five
        // seconds: not started at 6.5, started by 7.5.
        var fetch = new TaskCompletionSource<bool>();
        if (trouble == "fails")
            fetch.SetException(new IOException());
        if (trouble == "is cancelled")
            fetch.SetCanceled(TestContext.Current.CancellationToken);
        // The swap happens at boot, ahead of the fetch, and the other services stay as they were.
        using var game = new GameRun { OnBoot = () => Sdk.Current = Sdk.Current with { LiveOps = new NoLiveValues(fetch.Task) } };

        game.Launch().Run(1.5f + secondsLost);
        Assert.False(game.IsStarted);
        game.RunUntil(() => game.IsStarted, seconds: 1);

        Assert.Equal(100, Game.Coins);
        Assert.Single(game.Log, line => line.Contains("could not be fetched", StringComparison.Ordinal));
    }

    /// <summary>
    /// The menu needs the switch on, no day in progress and a day later than the set one: 4 passes
    /// a limit of 3, and 3 does not. Day one goes straight to the board even with a limit of 0.
    /// </summary>
    [Theory]
    [InlineData(4, "True", 3, 0, true)]
    [InlineData(3, "True", 3, 0, false)]
    [InlineData(4, "True", 3, 1, false)]
    [InlineData(4, "False", 3, 0, false)]
    [InlineData(2, "True", 0, 0, true)]
    [InlineData(1, "True", 0, 0, false)]
    public void A_launch_opens_the_menu_only_between_days_and_once_the_areas_have_begun(
        int day, string show, int after, int inLevel, bool menu)
    {
        using var game = Table.OnDay(day).WithLive("show_meta", show).WithLive("first_meta_level_after", after)
            .WithPreference("in_level", inLevel).Start();

        // Exactly one of the two may be there: an open menu without a level, or a level without
        // the menu.
        Assert.Equal((menu, !menu), (MenuManager.PanelMainMenu.IsEnabled(), Level.current is not null));
    }

    [Fact]
    public void The_trash_has_all_its_uses_at_every_launch()
    {
        // The saved count of 0 must give way to the live capacity of 4.
        using var game = Table.OnDay(5).WithPreference("CurrentTrashCapacity", 0).WithLive("trash_capacity", 4).Start();

        Assert.Equal(4, game.Board.currentTrashCapacity);
    }

    [Fact]
    public void An_experiment_is_reported_once_a_launch_and_left_once_when_it_has_ended()
    {
        using var game = Table.OnDay(5).InMenu().WithLive("experiment_name", "prices").WithLive("experiment_cohort", "b").Start().Run(16);
        Assert.Equal(["ab_cohort prices", "user_property experiment_name", "user_property experiment_cohort"], game.Reported.Take(3));
        Assert.Equal("""{"name":"prices","cohort":"b"}""", game.LastReport("ab_cohort"));

        game.SetLiveValue("experiment_name", "n/a").Relaunch().Relaunch();

        // The list spans all three launches. The first reports the cohort once in sixteen seconds,
        // the second clears it, and the third must not clear it again.
        Assert.Equal(
            ["ab_cohort prices", "clear_ab_cohort prices"], game.Reported.Where(call => call.EndsWith("prices", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Hands out the test's own task as the fetch and answers every key with the caller's fallback,
    /// so a game that starts runs on its defaults.
    /// </summary>
    private sealed class NoLiveValues(Task<bool> fetch) : ILiveOps
    {
        public Task<bool> FetchAndUpdate() => fetch;

        public bool Get(string key, bool fallback) => fallback;

        public int Get(string key, int fallback) => fallback;

        public float Get(string key, float fallback) => fallback;

        public string Get(string key, string fallback) => fallback;
    }
}
