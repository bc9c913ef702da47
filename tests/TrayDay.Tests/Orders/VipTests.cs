/*
 * Plays scripted games on day 7 with VIP customers switched on, and checks where they stand in the
 * queue, how they pay, what happens when their time runs out, and what a re-roll, a restart or a
 * relaunch does to them. Apart from the first test, each one starts from WithVipFirst, which
 * serves three ordinary customers so that the fourth, a VIP, is at place 0 with one customer
 * behind. Food for an order comes from PutDownTraysFor, and game time has to run after a serve
 * before coins, energy or orders are read.
 */
using Tavo.Data;
using Tavo.Engine;
using Tavo.Orders;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Orders;

public class VipTests
{
    [Fact]
    public void The_first_three_customers_are_never_vips_and_two_vips_are_three_places_apart()
    {
        using var game = Table.OnDay(7).WithVips().WithOrders([.. Enumerable.Repeat("burger", 8)]).WithTrays("burger*5").Start();

        // Room for eight lets the whole queue be active at once, so after one serve the other
        // seven must match the orders from index 1 on. Indexes count from 0: the VIPs at 3 and 6
        // are the fourth and seventh customers.
        game.Board.property.maxActiveOrderElements = 8;
        game.Serve();
        game.Run(3);

        Assert.Equal([3, 6], game.Board.orders.Index().Where(it => it.Item.customerType == CustomerType.rewarded).Select(it => it.Index));
        Assert.Equal(game.Board.orders.Skip(1), game.Board.activeOrders);
        Assert.Equal(game.Board.orders, game.Hud.orderElements.Select(customer => customer.order));
    }

    [Fact]
    public void A_vip_is_served_through_an_ad_watched_to_its_end_and_pays_threefold()
    {
        using var game = WithVipFirst();
        var vip = game.Customer(0);
        PutDownTraysFor(game, vip.order);

        // The first ad is broken off, which must leave the order open and the same button usable
        // for a second try.
        game.Click(vip.giveWithRewardedButton);
        game.Run(2).SkipAd();
        Assert.False(vip.order.completed);

        game.Click(vip.giveWithRewardedButton);
        Assert.Equal("rv_vip_customer", game.Ads.Showing?.Placement);
        game.WatchAd();
        game.Run(100);

        Assert.Equal(3 * vip.order.orderTargets.Sum(target => Game.properties.ElementsOf(target.Item).price), Game.Coins);
        Assert.Equal((4, 5), (game.Board.currentOrdersAmount, game.Board.levelOrdersAmount));
    }

    [Fact]
    public void Energy_from_a_vip_and_coins_from_the_next_customer_each_arrive_whole()
    {
        using var game = WithVipFirst(table => table.WithTips().WithLive("vip_customer_energy_percentage", 100).WithTrays("burger*5"));
        int energyBefore = game.Energy;
        PutDownTraysFor(game, game.Customer(0).order);

        game.Click(game.Customer(0).giveWithRewardedButton);
        game.WatchAd();
        // The burger is served 0.3 seconds after the ad, so soon that the two payments can
        // overlap.
        game.Run(0.3f).Serve();
        game.Run(4);

        Assert.Equal((5, 25), (Game.Coins, game.Energy - energyBefore));
    }

    [Fact]
    public void A_vip_who_runs_out_of_time_counts_as_done_pays_nothing_and_adds_an_order()
    {
        using var game = WithVipFirst(table => table.WithLive("vip_customer_duration", 66));
        var vip = game.Customer(0);

        // Waiting for 01:00 takes out the time that the setup has used up. After 59.5 seconds
        // more, half a second is left and still reads 00:01, so the display rounds up.
        game.RunUntil(() => vip.rewardedTimeText.Text == "01:00").Run(59.5f);
        Assert.Equal("00:01", vip.rewardedTimeText.Text);
        game.Run(1.5f);

        Assert.False(vip.IsAlive());
        Assert.Equal((0, 2), (game.CoinsOwned, game.Board.activeOrders.Count));
        // Four of six are done: three fries and the lost VIP, out of the five planned orders and
        // the added one.
        Assert.Equal(4f / 6, game.Hud.levelBarFillImage.FillAmount);
        Assert.Equal((4, 6), (game.Relaunch().Board.currentOrdersAmount, game.Board.levelOrdersAmount));
    }

    [Fact]
    public void A_re_roll_passes_a_vip_by_and_is_free_when_only_a_vip_is_there()
    {
        using var game = WithVipFirst();
        Game.Coins = 100;
        var vip = game.Customer(0).order;

        game.Click(game.Hud.rerollButton);
        // Customer 1 is looked up after the first re-roll, since that may have changed what the
        // customer wants.
        PutDownTraysFor(game, game.Customer(1).order);
        game.Serve(1);
        int coins = game.CoinsOwned;
        game.Click(game.Hud.rerollButton);

        Assert.Equal([vip], game.Board.activeOrders);
        Assert.Equal(coins, game.CoinsOwned);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_restart_or_a_relaunch_the_orders_are_as_saved_and_nobody_is_a_vip(bool relaunch)
    {
        using var game = WithVipFirst();
        Assert.Equal(CustomerType.rewarded, game.Customer(0).order.customerType);

        (relaunch ? game.Relaunch() : game.Restart()).Settle();

        Assert.Equal(["soda", "burger"], game.Board.activeOrders.Select(order => order.Foods));
        Assert.All(game.Board.activeOrders, order => Assert.Equal(CustomerType.normal, order.customerType));
    }

    /// <summary>Three customers have been served and have left, and the player has no coins. Behind the VIP one wants a burger.</summary>
    private static GameRun WithVipFirst(Func<Table, Table>? change = null)
    {
        var table = Table.OnDay(7).WithVips().WithOrders("fries", "fries", "fries", "soda", "burger")
            .WithTrays("fries*5", "fries*5", "fries*5");
        var game = (change?.Invoke(table) ?? table).Start();
        for (int served = 0; served < 3; served++)
            game.Serve();
        // The last customer leaves and the payments land in these seconds. Coins that came in
        // after the reset to 0 would spoil the sums that the tests check.
        game.Run(5);
        Game.Coins = 0;
        return game;
    }

    private static void PutDownTraysFor(GameRun game, Order order)
    {
        foreach (var target in order.orderTargets)
            game.Board.SpawnNewContainer(
                game.Board.FindLineToSpawn(), -1, new ContainerData { tiles = [.. Enumerable.Repeat(target.Item, 5)] });
        game.Settle();
    }
}
