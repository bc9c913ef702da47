/*
 * Checks the offer shown when energy has run out: a free refill first, then refills for coins at a
 * doubling price, and an ad when the coins fall short. OutOfEnergy and AfterTheFreeRefill set up
 * the two starting points, and Offer finds the one variant on screen. Prices depend on the
 * purchases counted in DailyParameter, which goes back to zero when the UTC date changes. The
 * tests also follow the pause, the banner and the analytics calls around a purchase.
 */
using Tavo.Data;
using Tavo.Engine.Drawing;
using Tavo.Offers;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Offers;

public class EnergyOfferTests
{
    private static PanelBuyEnergy Panel => MenuManager.PanelBuyEnergy;

    /// <summary>
    /// Assert.Single makes every use a check as well: it fails if no offer, or more than one, is
    /// visible.
    /// </summary>
    private static EnergyPurchaseUI Offer => Assert.Single(Panel.Node.FindAll<EnergyPurchaseUI>(), offer => offer.Node.ActiveInScene);

    [Fact]
    public void The_first_refill_is_free_and_unlocks_the_buy_button()
    {
        using var game = OutOfEnergy().Start();
        game.Click(game.Find("Buy energy"));
        // Before the free refill has been used this button opens nothing; pressing the generator
        // without energy is the way in.
        Assert.False(Panel.IsEnabled());

        game.Click(game.Generator());
        Assert.Equal(("+100", "FREE"), (Offer.amountText.Text, Offer.costText.Text));
        Assert.Equal((GameState.pause, false), (Game.state, game.Ads.IsBannerShown));

        game.Choose(Offer.actionButton);
        Assert.Equal((100, 100, GameState.play, true), (game.Energy, Game.Coins, Game.state, game.Ads.IsBannerShown));
        Assert.Equal(["level_05_energy_offer_free_purchased", "energy_offer_free_purchased"], game.EventsWith("_purchased"));
        // The free refill is still reported as a purchase, with 0 spent.
        Assert.Equal(0, (int)Assert.Single(game.Calls("economy"))["spent"]![0]!["amount"]!);

        game.Relaunch(kill: true).Choose("Buy energy");
        Assert.Equal("100", Offer.costText.Text);
    }

    [Fact]
    public void The_price_doubles_with_each_purchase_until_the_coins_run_short()
    {
        using var game = AfterTheFreeRefill(coins: 700).Start();

        foreach (string price in new[] { "100", "200", "400" })
        {
            game.Choose("Buy energy");
            Assert.Equal(price, Offer.costText.Text);
            game.Choose(Offer.actionButton);
        }

        // 100 + 200 + 400 uses up the 700 coins, and each refill gives 100 energy. The next price
        // is out of reach, so the ad takes the place of the coin offer.
        Assert.Equal((0, 300, 700), (Game.Coins, game.Energy, AnalyticsManager.Instance.additionalData.coin_spent));
        Assert.Equal([100, 200, 400], game.Calls("economy").Select(call => (int)call["spent"]![0]!["amount"]!));
        game.Choose("Buy energy");
        Assert.Same(Panel.rewardedProductUI, Offer);
    }

    [Fact]
    public void One_coin_short_the_offer_is_an_ad_that_pays_only_when_watched_to_its_end()
    {
        using var game = AfterTheFreeRefill(coins: 99).WithLive("energy_rv_fill_reward", 35)
            .With(run => run.SetService("rewardedReady", false)).Start();
        game.Click(game.Generator());
        Assert.Equal("+35", Offer.amountText.Text);

        game.Choose(Offer.actionButton);
        Assert.Null(game.Ads.Showing);

        game.SetService("rewardedReady", true).Run(1).Choose(Offer.actionButton);
        game.SkipAd();
        Assert.Equal(0, game.Energy);

        game.Choose(Offer.actionButton);
        game.WatchAd();
        // DailyParameter stays at 0, so a watched ad does not raise the coin price.
        Assert.Equal((35, 99, 0, GameState.play), (game.Energy, Game.Coins, Prefs.DailyParameter.Value, Game.state));
        Assert.Empty(game.Calls("economy"));
    }

    [Fact]
    public void Coins_that_no_longer_cover_the_price_buy_nothing_and_closing_resumes_play()
    {
        using var game = AfterTheFreeRefill(coins: 100).Start();
        game.Click(game.Generator());
        // Lowered while the coin offer is already open, so the balance has to be checked again at
        // the press and not just when the offer is chosen.
        Game.Coins = 99;

        game.Choose(Offer.actionButton);
        Assert.Contains(game.FindAll("Message"), message => message.Get<Label>()?.Text == "Out of Balance!");

        game.Choose(Panel.closeButton);
        Assert.Equal((0, 99, GameState.play), (game.Energy, Game.Coins, Game.state));
        Assert.Contains("level_05_energy_offer_pop_up_closed", game.EventsWith("closed"));
    }

    /// <summary>
    /// The price is 100 doubled once per purchase. At 25 that is 3,355,443,200, above int.MaxValue.
    /// At 32 and 64 a C# shift of an int or a long wraps round to a shift by 0, which would bring
    /// back the price of 100, so the cost has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(32)]
    [InlineData(64)]
    public void A_price_too_large_to_hold_never_turns_cheap(int purchasesToday)
    {
        using var game = AfterTheFreeRefill(coins: IntPref.Largest).WithPreference("DailyParameter", purchasesToday).Start();

        game.Click(game.Generator());

        Assert.Same(Panel.rewardedProductUI, Offer);
        Assert.Equal(int.MaxValue, Panel.premiumProductUI.product?.GetCost(purchasesToday));
    }

    // The clock starts on the first of June at nine, UTC.
    [Theory]
    [InlineData("2030-06-01T00:00:00.0000000Z", 3, 0)]
    [InlineData("2030-05-31T23:59:59.0000000Z", 0, 0)]
    [InlineData("2030-06-01T01:00:00.0000000+02:00", 0, 0)]
    [InlineData("2030-06-02T09:00:00.0000000Z", 3, 3)]
    [InlineData("the other day", 3, 0)]
    public void The_price_starts_afresh_when_the_UTC_date_passes_that_of_the_last_reset(string lastReset, int today, int tomorrow)
    {
        // 01:00 at +02:00 is 23:00 UTC on 31 May, so that case resets at once. A reset dated 2
        // June is not yet passed on 2 June and keeps the 3 on both days. Text that is no date
        // keeps today's count and resets on the next day.
        using var game = Table.OnDay(5).WithPreference("LastResetTime", lastReset).WithPreference("DailyParameter", 3).Start();
        Assert.Equal(today, DailyReset.current.GetParameter());

        // Fifteen hours from nine o'clock is exactly midnight, the first moment of the new date.
        game.Clock.Advance(TimeSpan.FromHours(15));
        game.Run(60);

        Assert.Equal(tomorrow, DailyReset.current.GetParameter());
    }

    /// <summary>
    /// The next energy is due 29 seconds after the clock starts, so a test that runs longer than
    /// that can no longer count on zero.
    /// </summary>
    private static Table OutOfEnergy() =>
        Table.OnDay(5).WithPreference("totalEnergy", 0).WithPreference("nextEnergyTime", "2030-06-01T09:00:29+00:00");

    private static Table AfterTheFreeRefill(int coins) =>
        OutOfEnergy().WithSave(save => save.freeEnergyOfferUsed = true).WithPreference("tutorialCompleted", 1)
            .WithPreference("coins", coins);
}
