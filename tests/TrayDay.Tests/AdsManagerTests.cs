/*
 * Plays whole game runs to check when AdsManager shows an ad, what the ad does to the game and
 * what is reported. A test sets the day, the live values and the service's readiness, asks for an
 * ad, and ends it with WatchAd or SkipAd. It then reads game.Ads.Showing, the callbacks, the log
 * and the reports. Interstitials depend on real time, so the runs are timed to fall just before or
 * after a limit.
 */
using Tavo.Engine;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;
using Tavo.UI;

namespace Tavo.Tests;

public class AdsManagerTests
{
    private const string Tag = "<color=white>[AdsManager]</color> ";

    /// <summary>
    /// Each row opens one gate more than the row before: readiness, the switch, the time since the
    /// start, the frequency. An ad that is not ready is refused without a word in the log, although
    /// the switch is off too.
    /// </summary>
    [Theory]
    [InlineData(false, "False", 60, 60, null)]
    [InlineData(true, "False", 60, 60, "Interstitial can't be shown cause it is OFF.")]
    [InlineData(true, "True", 60, 60, "Interstitial can't be shown due to first ad after seconds restriction. Time since start: 10.")]
    [InlineData(true, "True", 10, 60, "Insterstitial can't be shown due to ads frequency. Need to wait :\u00a049.")]
    public void An_interstitial_stops_at_the_first_gate_that_is_shut(bool ready, string on, int firstAfter, int frequency, string? refusal)
    {
        using var game = Table.OnDay(5).Start();
        game.SetService("interstitialReady", ready).SetLiveValue("inter_on_off", on);
        // Stopping just after 10.5 real seconds fixes the numbers in the messages: 10 whole
        // seconds since the start, and 60 - 10.5 leaves 49 whole seconds to wait.
        game.SetLiveValue("first_ad_after_seconds", firstAfter).SetLiveValue("ads_frequency", frequency).RunUntil(() => Time.Real > 10.5);
        // Drops what the start logged, or the check for an empty log would fail.
        game.Log.Clear();

        AdsManager.Instance.TryShowInterstitial("level_complete", () => Assert.Fail("A refused ad does not close."));

        Assert.Null(game.Ads.Showing);
        Assert.DoesNotContain("inter_impression", game.Reported);
        if (refusal is null)
            Assert.Empty(game.Log);
        else
            Assert.StartsWith(Tag + refusal, game.Log[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Next_after_a_won_day_shows_an_interstitial_that_freezes_the_game_until_it_ends()
    {
        // Both limits are cut to 5 seconds, so that neither holds the ad back by the time the
        // button can be clicked.
        using var game = Table.OnDay(2).WithOrders("burger").WithTrays("burger*5")
            .WithLive("first_ad_after_seconds", 5).WithLive("ads_frequency", 5).Start();
        game.Click(game.Customer(0).giveButton);
        game.RunUntil(() => game.CanReach(MenuManager.PanelCompleted.btnNextLevel.Node)).Run(0.5f);

        game.Click(MenuManager.PanelCompleted.btnNextLevel);
        Assert.Equal("level_complete", game.Ads.Showing?.Placement);
        Assert.Contains("inter_impression", game.Reported);

        // Game time must stand still while the ad takes its five seconds of real time. The next
        // day begins only after that.
        double gameTime = Time.Now, realTime = Time.Real;
        game.WatchAd();
        Assert.Equal(gameTime, Time.Now);
        Assert.Equal(5, Time.Real - realTime, tolerance: 0.1);
        Assert.Equal(("Day 3", GameState.play), (game.Hud.txtLevel.Text, Game.state));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_any_ad_puts_off_the_next_interstitial(bool rewarded)
    {
        // Nothing holds back the first ad here: there is no wait after the start, and the
        // frequency of 10 seconds has passed.
        using var game = Table.OnDay(5).WithLive("first_ad_after_seconds", 0).WithLive("ads_frequency", 10).Start().Run(10);
        if (rewarded)
            AdsManager.Instance.TryShowRewarded("rv_reroll", null);
        else
            AdsManager.Instance.TryShowInterstitial("level_complete");
        game.WatchAd();

        // The wait counts from the end of the ad: 9.9 seconds later is too soon, and the next 0.2
        // make it 10.1.
        game.Run(9.9f);
        AdsManager.Instance.TryShowInterstitial("level_complete");
        Assert.Null(game.Ads.Showing);

        game.Run(0.2f);
        AdsManager.Instance.TryShowInterstitial("level_complete");
        Assert.NotNull(game.Ads.Showing);
    }

    [Theory]
    [InlineData("watched", "rewarded closed")]
    [InlineData("skipped", "closed")]
    [InlineData("not ready", "")]
    public void A_rewarded_ad_is_reported_when_it_shows_and_rewards_only_when_watched(string fate, string callbacks)
    {
        bool ready = fate != "not ready";
        using var game = Table.OnDay(5).With(run => run.SetService("rewardedReady", ready)).Start();
        // The start sends reports of its own, which the last check skips by this count.
        int before = game.Reported.Count;
        var calls = new List<string>();

        AdsManager.Instance.TryShowRewarded("rv_reroll", () => calls.Add("rewarded"), () => calls.Add("closed"));
        if (fate == "watched")
            game.WatchAd();
        if (fate == "skipped")
            game.SkipAd();
        // Gives a late or repeated callback time to turn up, and an ad that was never ready time
        // to show that it calls nothing.
        game.Run(6);

        Assert.Equal(callbacks, string.Join(' ', calls));
        // The same three reports are due for a skipped ad as for a watched one, so they belong to
        // the showing and not to the reward.
        Assert.Equal(ready ? ["rv_impression", "rv_reroll", "ad_impression"] : [], game.Reported.Skip(before));
    }

    [Fact]
    public void The_banner_makes_way_for_an_offer_and_comes_back_after_it()
    {
        using var game = Table.OnDay(5).WithPreference("tutorialCompleted", 1).Start();
        Assert.Equal((true, true), BannerAndStrip(game));
        Assert.Equal(
            RunRecords.Compact("""
                {"name":"ad_impression","parameters":
                  {"ad_platform":"local","ad_source":"local","ad_unit_name":"local-banner","ad_format":"banner","value":0,"currency":"USD"}}
                """),
            game.LastReport("event"));

        game.Click(game.Find("Buy energy"));
        Assert.Equal((false, false), BannerAndStrip(game));

        game.Run(0.5f).Click(MenuManager.PanelBuyEnergy.closeButton);
        Assert.Equal((true, true), BannerAndStrip(game.Run(0.5f)));
    }

    /// <summary>
    /// The first row has the switch on and only the day against it; the second has a later day and
    /// only the switch against it.
    /// </summary>
    [Theory]
    [InlineData(1, "True")]
    [InlineData(5, "False")]
    public void There_is_no_banner_on_the_first_day_or_when_it_is_switched_off(int day, string show)
    {
        using var game = Table.OnDay(day).WithLive("show_banner", show).Start();

        Assert.Equal((false, false), BannerAndStrip(game));
    }

    /// <summary>
    /// The two must change together: the banner itself, and the strip that makes room for it.
    /// </summary>
    private static (bool, bool) BannerAndStrip(GameRun game) =>
        (game.FindAll("Banner").Count > 0, game.App.Root.Find<BannerUI>().Node.Active);
}
