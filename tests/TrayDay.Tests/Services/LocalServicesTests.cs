/*
 * Runs LocalServices on an empty Stage and checks what it takes from services.json, what it writes
 * and the order of its ad callbacks. The test framework makes a new instance for each case, so
 * each has its own stage and folder, which Dispose removes. The services are built on stage.App
 * and end with the test method, before the stage does. An edited file is noticed only as frames
 * run, so a test writes first and then runs the stage.
 */
using System.Text.Json.Nodes;
using Tavo.Services;
using Tavo.Services.Local;
using Tavo.Tests.Support;

namespace Tavo.Tests.Services;

public sealed class LocalServicesTests : IDisposable
{
    private const string SettingsFile = "services.json";

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_first_run_is_online_and_makes_an_advertising_id_that_stays()
    {
        var ids = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            using var services = new LocalServices(stage.App);
            Assert.True(services.IsReachable);
            services.RequestAdvertisingId(ids.Add);
            // The new app keeps the data folder, which is how the second run can find the id that
            // the first one made.
            stage.Relaunch();
        }

        Assert.True(Guid.TryParse(ids[0], out _));
        Assert.Equal(ids[0], ids[1]);
    }

    /// <summary>
    /// The last two texts are valid JSON with a value of the wrong kind. The final one also says
    /// "online": false, yet the services stay reachable, so one bad value sets aside the whole file
    /// and not just its own key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "online": false, """)]
    [InlineData("""{ "online": "no" }""")]
    [InlineData("""{ "online": false, "liveOps": null }""")]
    public void A_malformed_file_is_logged_once_and_left_alone_and_the_defaults_apply(string text)
    {
        stage.WriteFile(SettingsFile, text);

        using var services = new LocalServices(stage.App);
        stage.Run(2);

        Assert.True(services.IsReachable);
        Assert.Equal(7, services.Set.LiveOps.Get("key", 7));
        Assert.Equal(text, stage.ReadFile(SettingsFile));
        // Two seconds of frames have passed by now, so a complaint repeated at each look at the
        // file would show up here.
        Assert.Single(stage.Log.Split('\n'), line => line.Contains(SettingsFile, StringComparison.Ordinal));
    }

    [Fact]
    public void An_edit_takes_effect_while_the_game_runs()
    {
        using var services = new LocalServices(stage.App);
        stage.Step();

        // A number in quotes still counts as a number, so "1.5" reads as 1.5, whereas "many" gives
        // the caller's fallback of 9. Interstitials are not mentioned and stay ready.
        stage.WriteFile(SettingsFile, """{ "rewardedReady": false, "liveOps": { "a": 3, "b": "1.5", "c": true, "d": "many" } }""");
        stage.Run(1);

        var live = services.Set.LiveOps;
        Assert.Equal((false, true), (services.Ads.IsRewardedReady, services.Ads.IsInterstitialReady));
        Assert.Equal((3, 1.5f, true, 9), (live.Get("a", 0), live.Get("b", 0f), live.Get("c", false), live.Get("d", 9)));
    }

    [Theory]
    [InlineData(true, "revenue rewarded closed")]
    [InlineData(false, "revenue closed")]
    public void Only_an_ad_that_is_watched_to_its_end_rewards(bool watched, string expected)
    {
        using var services = new LocalServices(stage.App);
        var calls = new List<string>();
        services.Ads.OnRevenuePaid(AdFormat.Rewarded, (_, _) => calls.Add("revenue"));

        services.Ads.ShowRewarded("energy", () => calls.Add("rewarded"), () => calls.Add("closed"), reward: null);
        Assert.False(services.Ads.IsInterstitialReady);
        services.Ads.Close(watched);
        // The second close must add nothing, or "closed" would appear twice in the joined text.
        services.Ads.Close(watched);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void An_analytics_call_is_one_line_of_json_on_disk_at_once()
    {
        using var services = new LocalServices(stage.App);

        services.Set.Analytics.LogEvent("two\nlines", new Payload { ["day"] = 3, ["more"] = new Payload { ["share"] = 0.5 } });

        // A raw line break from the event's name would split the record in two and fail
        // Assert.Single. The file is read while the services are still open, so nothing waits for
        // their disposal.
        var line = JsonNode.Parse(Assert.Single(stage.ReadFile("analytics.jsonl").TrimEnd().Split('\n')))!;
        Assert.Equal("two\nlines", (string?)line["name"]);
        Assert.Equal("""{"day":3,"more":{"share":0.5}}""", line["parameters"]!.ToJsonString());
    }
}
