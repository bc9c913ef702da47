/*
 * Checks which analytics reports the game sends, in which order, and with which numbers in them.
 * Most tests begin a day from stored preferences, play it through clicks and drags, and compare
 * game.Reported for the order and LastReport for the whole JSON of one report. The counters of a
 * day live in the preferences, so other tests quit or relaunch and read them back through
 * StoredCounters. HalfPlayedDay gives each counter a different starting value, so that a mix-up of
 * two counters shows in the result.
 */
using Tavo.Playtest.Driving;
using Tavo.Scenes;
using Tavo.Tests.Support;
using static Tavo.Tests.Support.RunRecords;

namespace Tavo.Tests;

public class AnalyticsManagerTests
{
    /// <summary>
    /// The order matters twice: HalfPlayedDay numbers the counters from 10 by their place here, and
    /// StoredCounters returns them in the same order, with the time last.
    /// </summary>
    private static readonly string[] Counters = ["deal_count", "meta_currency_spent", "merge_count", "trashed_container_in_level"];

    [Fact]
    public void The_first_day_also_starts_the_tutorial_mission()
    {
        using var game = new GameRun().Start();

        Assert.Equal(
            ["level_start Level", "mission_started main_1", "mission_started tutorial_1", "tutorial_started", "level_01_started", "level_started"],
            game.Reported);
    }

    [Fact]
    public void A_day_is_reported_in_order_from_its_start_to_its_win_with_every_balance_and_counter()
    {
        // The counters begin at 10 deals, 11 energy spent, 12 merges and 13 trashed trays. The two
        // full trays are exactly what the one customer wants, so a single click both serves the
        // order and wins the day.
        using var game = HalfPlayedDay().WithOrders("burger fries").WithTrays("burger*5", "fries*5", "fries*2")
            .WithLive("show_banner", "False")
            .WithPreference("totalEnergy", 80).WithPreference("stars", 7).WithPreference("stars_earned", 2).Start();
        // The day resumes at 70 seconds, so this is five seconds of play, and the reports can be
        // compared with an exact time.
        game.RunUntil(() => AnalyticsManager.Instance.additionalData.time_in_level == 75);

        game.Click(game.Customer(0).giveButton);
        game.Run(0.1f);

        Assert.Equal(
            [
                "level_start Level", "mission_started main_3", "level_03_started", "level_started",
                "mission_step main_3",
                "level_complete Level", "level_03_completed", "level_completed", "mission_completed main_3",
            ],
            game.Reported);
        Assert.Contains("level_03_completed, attempt: 1, move_count: 0, time_in_level: 75", game.Log);
        // The balances are still the stored ones, 80 energy and 100 coins, and the three trays
        // laid out are the global items.
        Assert.Equal(
            Compact("""
                {"tutorial":false,"type":"main","name":"main_3","id":"3","payload":{
                  "gameplay_data":{"target_score":4},
                  "economy_data":{"meta_currency_balance":80,"coin_balance":100},
                  "items_data":{"global_items":3}}}
                """),
            game.LastReport("mission_started"));
        // This step is reported after the order has paid and before the day's own reward: coins go
        // from 100 to 111 and energy from 80 to 81. Two of the three trays are gone, which leaves
        // one global item.
        Assert.Equal(
            Compact("""
                {"tutorial":false,"type":"main","name":"main_3","id":"3","score":1,
                  "reward":[{"currency":"coin","type":"soft","amount":11}],"payload":{
                  "gameplay_data":{"time_in_level":75,"target_score":4},
                  "moves_data":{"used_moves":13},
                  "economy_data":{"meta_currency_balance":81,"meta_currency_spent":11,"coin_balance":111,"coin_spent":0},
                  "items_data":{"global_items":1,"total_items":2,"collected_items":0},
                  "merge_data":{"deal_count":10,"merge_count":12}}}
                """),
            game.LastReport("mission_step"));
        // The day's reward of 20 is already in the balance here: 111 + 20 = 131.
        Assert.Equal(
            Compact("""
                {"level":3,"attempt":1,"type":"Level","name":"Level","reward":[{"currency":"coin","type":"soft","amount":20}],"payload":{
                  "economy_data":{"meta_currency_balance":81,"meta_currency_spent":11,"coin_balance":131,"coin_spent":0},
                  "gameplay_data":{"tray_cleared_in_level":13}}}
                """),
            game.LastReport("level_complete"));
        // The star balance adds up both preferences and one more star: 7 + 2 + 1 = 10. The
        // counters for deals, merges and spent energy still show what the day was resumed with,
        // since the click on the customer raises none of them.
        Assert.Equal(
            Compact("""
                {"tutorial":false,"type":"main","name":"main_3","id":"3","score":1,
                  "reward":[{"currency":"coin","type":"soft","amount":20}],"payload":{
                  "gameplay_data":{"time_in_level":75,"target_score":4},
                  "moves_data":{"used_moves":13},
                  "economy_data":{"meta_currency_balance":81,"meta_currency_spent":11,"coin_balance":131,"coin_spent":0,"star_balance":10},
                  "items_data":{"global_items":1,"collected_items":0},
                  "merge_data":{"deal_count":10,"merge_count":12}}}
                """),
            game.LastReport("mission_completed"));
    }

    [Fact]
    public void The_counters_of_a_day_go_on_after_a_relaunch()
    {
        using var game = HalfPlayedDay().WithOrders("burger").WithTrays("fries*2", "fries").Start();

        // The drag joins the fries and raises the merges from 12 to 13. The generator then raises
        // the deals from 10 to 11 and the spent energy from 11 to 12, while the 13 trashed trays
        // stay.
        game.Drag(game.Tray(1), game.Tray(0));
        game.Click(game.Generator());
        // Quits 0.8 seconds into the next second: the stored time must still be 75, as only whole
        // seconds count.
        game.RunUntil(() => AnalyticsManager.Instance.additionalData.time_in_level == 75).Run(0.8f).Quit();

        Assert.Equal([11, 12, 13, 13, 75], StoredCounters(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_day_counts_from_nothing_also_when_the_game_was_closed_before_it(bool closed)
    {
        using var game = HalfPlayedDay().WithOrders("burger").WithTrays("burger*5").WithLive("show_meta", "False").Start();
        game.Click(game.Customer(0).giveButton);
        game.RunUntil(() => game.CanReach(MenuManager.PanelCompleted.btnNextLevel.Node)).Run(0.5f);

        // The win panel is still up in both cases. A relaunch at this point must lead to day 4
        // with cleared counters, just as the button does.
        if (closed)
            game.Relaunch();
        else
            game.Click(MenuManager.PanelCompleted.btnNextLevel);
        game.Quit();

        Assert.Contains("level_04_started", game.Reported);
        Assert.Equal([0, 0, 0, 0, 0], StoredCounters(game));
    }

    [Fact]
    public void A_lost_day_is_reported_once_and_its_retry_is_the_second_attempt()
    {
        using var game = Table.OnDay(12).WithLive("show_banner", "False").Start();
        int before = game.Reported.Count;

        // The second call stands for a loss that is noticed twice, and must add no report.
        Game.Instance.GameFail();
        Game.Instance.GameFail();
        Assert.Equal(["level_fail Level", "level_12_failed", "level_failed"], game.Reported.Skip(before));

        game.Run(0.5f).Click(MenuManager.PanelFailed.btnRetry);
        Assert.Equal("""{"level":12,"attempt":2,"type":"Level","name":"Level"}""", game.LastReport("level_start"));
    }

    [Fact]
    public void A_purchase_is_reported_with_its_day_and_what_it_left()
    {
        // The free offer is marked as used, so this purchase costs coins: 250 - 100 = 150.
        using var game = Table.OnDay(12).WithLive("show_banner", "False").WithPreference("tutorialCompleted", 1)
            .WithPreference("coins", 250)
            .WithSave(save => save.freeEnergyOfferUsed = true).Start();
        game.Click(game.Find("Buy energy"));
        // Counted after the offer has opened, so that only the reports of the purchase itself are
        // compared.
        int before = game.Reported.Count;

        game.Run(0.5f).Click(game.Find("Buy"));
        game.Run(0.3f);

        Assert.Equal(
            ["level_12_energy_offer_premium_purchased", "energy_offer_premium_purchased", "economy energy"], game.Reported.Skip(before));
        Assert.Contains("energy_offer_premium_purchased, level 12", game.Log);
        // The balances are those after the exchange: the 100 energy received is already part of
        // the 200.
        Assert.Equal(
            Compact("""
                {"name":"energy","spent":[{"currency":"coin","type":"soft","amount":100}],
                  "received":[{"currency":"meta","type":"soft","amount":100}],"location":"General","receipt":"no_validation","payload":{
                  "mission_data":{"mission_name":"main_12","mission_id":"12","mission_attempt":1},
                  "economy_data":{"meta_currency_balance":200,"coin_balance":150}}}
                """),
            game.LastReport("economy"));
    }

    [Fact]
    public void An_area_is_a_mission_that_starts_once_and_ends_with_the_rewards_it_has()
    {
        // The relaunch is what tests that the mission starts once: the second launch must not
        // report it again.
        using var game = Table.OnDay(5).InMenu().WithPreference("stars", 3).WithPreference("stars_earned", 2).Start().Relaunch();
        Assert.Equal(["mission_started Corner Café"], game.Reported);
        // The balance is the sum of both star preferences, 3 + 2.
        Assert.Equal(5, (int?)game.Analytics[0]["payload"]!["economy_data"]!["star_balance"]);

        AnalyticsManager.Instance.SendMetaMissionCompleteEvent();
        game.Quit();

        Assert.Equal(
            """[{"currency":"coin","type":"soft","amount":150},{"currency":"energy","type":"soft","amount":50}]""",
            game.Analytics[^1]["reward"]!.ToJsonString());
        // The stored state has to show the next area as current and the completion as sent.
        Assert.Equal(
            (2, 1), ((int?)game.StoredPreferences["current_meta_id"], (int?)game.StoredPreferences["current_area_completed_event_sent"]));
    }

    /// <summary>
    /// The stored counters belong to day 3. Choosing that day keeps its 10 deals, while choosing
    /// day 2 must begin at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(2, 0)]
    public void A_launch_on_a_chosen_day_keeps_only_that_days_own_counters(int day, int deals)
    {
        using var game = HalfPlayedDay().Lay().Start(new LaunchOptions(Day: day));

        game.Quit();

        // First is the deal count and Last the time. A kept day has at least its 70 stored
        // seconds, with room for what passes before the game quits.
        Assert.Equal((deals, deals > 0), (StoredCounters(game).First(), StoredCounters(game).Last() >= 70));
    }

    /// <summary>Day 3 after 70 seconds, with the counters at 10, 11, 12 and 13.</summary>
    private static Table HalfPlayedDay() => Counters.Index()
        .Aggregate(
            Table.OnDay(3).WithPreference("time_in_level", 70), (table, counter) => table.WithPreference(counter.Item, 10 + counter.Index));

    /// <summary>
    /// The cast fails the test when a counter was not stored at all, so a missing key cannot pass
    /// for a zero.
    /// </summary>
    private static IEnumerable<int> StoredCounters(GameRun game) =>
        Counters.Append("time_in_level").Select(key => (int)game.StoredPreferences[key]!);
}
