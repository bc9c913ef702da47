/*
 * Tests trays under ice and the boxes that open for an ad. Each test allows only one kind of tray
 * to be sent, sends it, and then waits, pays, drags or goes through the ad. Ice and boxes both run
 * on a countdown, so the amounts of time passed decide what a click still does. Several tests end
 * with a relaunch or a look at the owned coins to see what was really kept.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Engine;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class SpecialTrayTests
{
    [Fact]
    public void Ice_thaws_by_itself_even_under_a_panel_and_only_then_is_the_tray_saved()
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.ice).Start();
        var tray = game.SendTray();
        Assert.Equal(("20s", "15"), (tray.iceTimerText.Text, tray.icePriceText.Text));
        // Under ice the tray is missing from the save; it appears there when the ice has gone, so
        // the helper is called again for a fresh look.
        Assert.Empty(SavedTrays());

        MenuManager.PanelBuyEnergy.SetEnabled(true, true);
        // Nineteen seconds leave one on the 20-second timer, and one more thaws the tray while the
        // panel is still open.
        Assert.Equal(ContainerType.ice, game.Run(19).Tray(0).type);
        Assert.Equal(ContainerType.normal, game.Run(1).Tray(0).type);
        Assert.Single(SavedTrays());

        static IEnumerable<ContainerData> SavedTrays() =>
            DataController.Instance.playerData.board.lines.SelectMany(line => line.containers);
    }

    /// <summary>
    /// The price is 15, so 14 coins bring a message and change nothing. With enough coins but no ad
    /// ready, the click spends nothing and only leaves a line in the log.
    /// </summary>
    [Theory]
    [InlineData(15, true, 0, "-15")]
    [InlineData(14, true, 14, "Not Enough \n Coins!")]
    [InlineData(15, false, 15, null)]
    public void A_thaw_needs_its_price_and_a_ready_ad_but_shows_none(int coins, bool adReady, int coinsAfter, string? message)
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.ice).WithCoins(coins)
            .With(run => run.SetService("rewardedReady", adReady)).Start();
        var tray = game.SendTray();

        game.Click(tray);

        Assert.Equal((coinsAfter, message), (Game.Coins, game.FloatingTexts.SingleOrDefault()));
        // Coins reach zero only in the row that pays, so that value also tells whether the tray
        // should have thawed.
        Assert.Equal(coinsAfter == 0 ? ContainerType.normal : ContainerType.ice, tray.type);
        Assert.Equal(!adReady, game.Log.Contains("rv is not ready"));
        Assert.Null(game.Ads.Showing);
    }

    [Fact]
    public void A_drag_can_fill_an_iced_tray_which_is_served_once_it_thaws()
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.ice).WithOrders("burger").WithTrays("fries burger").Start();
        var iced = game.SendFourOfTheWantedFood();

        game.Drag(game.Tray(0), iced);
        game.Run(2);
        // The fifth burger completes the tray under the ice, but the customer's button stays
        // hidden until the thaw.
        Assert.True(iced.completed);
        Assert.False(game.Customer(0).giveButton.Node.Active);

        game.RunUntil(() => iced.type == ContainerType.normal).Serve();
        Assert.True(Game.Instance.IsDayWon);
    }

    [Fact]
    public void An_iced_tray_filled_with_coins_cashes_in_and_takes_its_ice_along()
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.ice).WithCoins(0).WithTrays("fries coin")
            .WithLive("first_level_for_bonus_tiles", 0).WithLive("energy_tile_percentage", 0).WithLive("coin_tile_percentage", 100).Start();
        // Bonus items are limited to coins above, and with room for no more than one further item
        // the single coin dragged over fills the tray. The value has to be set before the tray is
        // sent.
        Game.properties.maxEmptyTilesInContainer = 1;
        var iced = game.SendTray();

        game.Drag(game.Tray(0), iced);
        game.RunUntil(() => !iced.active, seconds: 2);

        Assert.False(iced.capIce.Active);
        Assert.Equal(5, game.CoinsOwned);
    }

    [Theory]
    [InlineData(ContainerType.special_coin, "rv_special_coin", 30, 0)]
    [InlineData(ContainerType.special_energy, "rv_special_energy", 0, 20)]
    public void A_box_pays_for_its_ad_once_even_in_its_last_second(ContainerType kind, string placement, int coins, int energy)
    {
        // The long restore time keeps energy from refilling by itself, which would spoil the
        // difference measured below.
        using var game = Table.OnDay(7).SendingOnly(kind).WithCoins(0).WithLive("energy_restore_duration", 9999).Start();
        var box = game.SendTray();
        int energyBefore = game.Energy;

        // The click falls 0.8 seconds after the timer turns to its last second, just before the
        // box would be lost.
        game.RunUntil(() => box.specialTimerText.Text == "1s").Run(0.8f).Click(box);
        Assert.Equal(placement, game.Ads.Showing?.Placement);
        game.WatchAd();
        // A second click on the opened box must neither start another ad nor lift anything.
        game.Click(box);
        Assert.Null(game.Ads.Showing);
        Assert.Null(game.Board.selectedContainer);
        game.Run(4);

        Assert.Equal((coins, energy), (Game.Coins, game.Energy - energyBefore));
        Assert.False(box.IsAlive());
    }

    /// <summary>
    /// The box is saved as a full tray from the moment the ad ends, and 40 seconds later its old
    /// countdown has not taken it away.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.8f)]
    [InlineData(40)]
    public void An_item_box_is_a_closed_tray_of_a_wanted_food_from_the_end_of_its_ad(float seconds)
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.special_item).WithOrders("coffee").Start();

        game.Click(game.SendTray());
        game.WatchAd();
        game.Run(seconds).Relaunch().Settle();

        Assert.Equal(["coffee*5"], game.Trays);
        Assert.True(game.CanReach(game.Customer(0).giveButton.Node));
    }

    [Fact]
    public void A_box_whose_ad_is_skipped_counts_on_and_is_lost()
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.special_coin).WithCoins(0).Start();
        var box = game.SendTray();

        game.Click(box);
        game.Run(2).SkipAd();
        // After 30 seconds in all the box is still there, and it goes within the next three.
        // Skipping the ad neither opens it nor wins it a new countdown.
        game.Run(28);
        Assert.Single(game.Trays);

        // The box is already off the list of trays but still alive on screen, and a click on it
        // then must not bring up an ad.
        game.RunUntil(() => game.Trays.Length == 0, seconds: 3).Click(box);
        Assert.Null(game.Ads.Showing);
        game.Run(1);
        Assert.False(box.IsAlive());
        Assert.Equal(0, game.CoinsOwned);
    }
}
