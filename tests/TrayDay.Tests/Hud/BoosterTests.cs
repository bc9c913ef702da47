/*
 * Checks from which day the shuffle and re-roll buttons can be reached, and what a re-roll costs,
 * changes and keeps. Each test starts a prepared day through Table, clicks as a player would and
 * compares orders and coins.
 */
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Hud;

public class BoosterTests
{
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, false)]
    [InlineData(6, true, true)]
    public void The_shuffle_and_the_re_roll_show_from_their_days(int day, bool shuffle, bool reRoll)
    {
        using var game = Table.OnDay(day).Start();

        Assert.Equal((shuffle, reRoll), (game.CanReach(game.Hud.shuffleButton.Node), game.CanReach(game.Hud.rerollButton.Node)));
    }

    /// <summary>
    /// The price is 40: with exactly 40 the coins are spent down to 0, and with 39 an ad pays and
    /// the coins stay.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(39, 39)]
    public void A_re_roll_for_coins_or_else_an_ad_redraws_the_shown_orders_for_good(int coins, int coinsAfter)
    {
        // No drawn order of this day has three foods.
        const string Old = "burger fries soda";
        using var game = Table.OnDay(7).WithCoins(coins).WithOrders(Old, Old, Old, Old).Start();
        Assert.Equal(coins < 40, game.Hud.rerollButton.rvObject.Active);

        game.Click(game.Hud.rerollButton);
        if (coins < 40)
            game.WatchAd();
        var orders = game.OrderList;

        // Three of the four orders are on show, so those are replaced and the fourth, still
        // waiting, keeps its old text.
        Assert.Equal([false, false, false, true], orders.Select(order => order == Old));
        Assert.Equal(game.Board.orders.Take(3), game.Board.activeOrders);
        Assert.Equal(coinsAfter, Game.Coins);
        // The new orders must outlast both a restart of the day and a killed app; otherwise a
        // player could get the old ones back.
        Assert.Equal(orders, game.Restart().OrderList);
        Assert.Equal(orders, game.Relaunch(kill: true).OrderList);
    }

    [Fact]
    public void With_neither_coins_nor_an_ad_the_orders_stay()
    {
        using var game = Table.OnDay(7).WithCoins(39).With(run => run.SetService("rewardedReady", false)).Start();
        // A copy, because comparing the board's list with itself would prove nothing.
        var orders = game.Board.orders.ToList();

        game.Click(game.Hud.rerollButton);

        Assert.Equal(orders, game.Board.orders);
        Assert.Contains("rv is not available yet", game.Log);
    }
}
