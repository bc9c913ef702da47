/*
 * Checks how customers are served from closed trays: who counts as ready, what a serve pays, who
 * takes the free place, and when orders are rewritten to suit the trays on the board. Table
 * describes the day, where "burger*5" is a full tray and "done" marks an order already served.
 * Three customers are shown at once and the rest are parked. Serve, Click and TapMove act as the
 * player, and OrderList read before and after a Relaunch shows whether the orders were kept.
 */
using Tavo.Engine;
using Tavo.Engine.Tweening;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Orders;

public class ServingTests
{
    [Fact]
    public void A_served_customer_pays_coin_by_coin_and_makes_room_for_the_next()
    {
        using var game = Table.OnDay(7).WithCoins(0).WithOrders("burger soda", "fries", "pizza", "milk")
            .WithTrays("burger*5", "soda*5").Start();
        var customer = game.Customer(0);
        var balances = new List<int>();
        // Subscribed before the serve to catch each step; coins paid in one lump would give a
        // single entry in place of 1 to 12.
        Game.Instance.OnCoinsChanged += () => balances.Add(Game.Coins);
        Assert.Equal("12", customer.priceText.Text);

        game.Serve();
        Assert.Empty(game.Trays);
        // After two seconds the served customer has left the open orders but the fourth has not
        // come in; two seconds later there are three again.
        Assert.Equal(2, game.Run(2).Board.activeOrders.Count);
        game.Run(2);

        Assert.Equal(Enumerable.Range(1, 12), balances);
        Assert.Equal(["fries", "pizza", "milk"], game.Board.activeOrders.Select(order => order.Foods));
        Assert.False(customer.IsAlive());
    }

    [Theory]
    [InlineData(2, 0.7f)]
    [InlineData(2, 2f)]
    [InlineData(3, 0.8f)]
    public void After_quick_serves_every_open_order_that_has_slid_in_is_whole_and_can_be_pressed(int serves, float secondsApart)
    {
        using var game = Table.OnDay(14).WithTips().WithOrders("soda", "milk", "coffee", "donut", "donut", "donut")
            .WithTrays("soda*5", "milk*5", "coffee*5", "donut*5").Start();
        var counter = Rect.Around(game.Hud.orderElementsHolder.Node.CanvasPosition, new Vector2(1560, 500));
        // Runs on every frame, so a customer stranded between two quick serves is caught when it
        // happens. A customer still sliding is excused; any other must have face and tip inside
        // the counter and a give button that can be pressed.
        game.OnFrame = () => Assert.All(game.Board.activeOrders.Select(order => order.orderElement), customer => Assert.True(
            customer.holder.IsTweening() || (counter.Contains(customer.faceImage.Node.CanvasPosition)
                && counter.Contains(customer.tipHolder.CanvasPosition) && game.CanReach(customer.giveButton.Node))));

        for (int served = 0; served < serves; served++, game.Run(secondsApart))
            game.Serve();

        Assert.Equal(3, game.Run(6).Board.activeOrders.Count);
        Assert.Equal(Vector3.One, game.Hud.orderElementsHolder.Node.LocalScale);
    }

    [Fact]
    public void A_closed_tray_is_ticked_when_a_shown_order_wants_it_and_green_when_that_can_be_served()
    {
        using var game = Table.OnDay(7).WithOrders("burger", "soda fries", "pizza", "milk")
            .WithTrays("burger*5", "soda*5", "milk*5").Start();

        // Burger completes the first order, so it is ticked and green. Soda is wanted by the
        // second, but fries are missing, so it is ticked only. Milk belongs to the fourth
        // customer, who is not shown, and gets neither.
        Assert.Equal(
            [(true, true), (true, false), (false, false)],
            game.Board.containers.Select(tray => (tray.containerCanvas.checkMark.Active, tray.capGreen.Active)));
        Assert.Equal([true, false], game.Customer(1).orderTargetImages.Select(food => food.Node.Children[0].Active));
    }

    [Fact]
    public void After_a_relaunch_or_a_restart_the_served_stay_away_and_the_ready_can_be_served()
    {
        using var game = Table.OnDay(7).WithOrders("done fries", "burger", "soda", "done pizza").WithLine(0, "soda*5", "burger*5").Start();

        // The first round looks at the state loaded at the start, the second at the state after
        // Restart. Two of four orders are done, hence a bar at 0.5.
        for (int start = 0; start < 2; start++, game.Restart().Settle())
        {
            Assert.Equal(2, game.FindAll("Customer").Count);
            Assert.All(game.Board.activeOrders, order => Assert.True(game.CanReach(order.orderElement.giveButton.Node)));
            Assert.Equal(0.5f, game.Hud.levelBarFillImage.FillAmount);
        }
    }

    [Fact]
    public void One_tray_readies_two_customers_but_serves_only_one_and_only_once()
    {
        using var game = Table.OnDay(7).WithCoins(0).WithOrders("burger", "burger").WithTrays("burger*5").Start();
        var (first, second) = (game.Customer(0), game.Customer(1));
        Assert.True(first.giveButton.Node.Active);

        game.Click(second.giveButton);
        // Called directly, past the buttons: the first customer has lost the tray and the second
        // is already served, so neither call may pay. The 5 coins are the price of one burger.
        game.Board.GiveOrder(first.order);
        game.Board.GiveOrder(second.order);

        Assert.False(first.giveButton.Node.Active);
        Assert.Equal(["burger", "done burger"], game.OrderList);
        Assert.Equal(5, game.CoinsOwned);
    }

    [Fact]
    public void An_order_for_one_food_twice_needs_two_trays()
    {
        using var game = Table.OnDay(7).WithOrders("burger burger", "soda").WithTrays("burger*5", "burger*2", "burger*3").Start();
        // One full tray covers just one of the two burgers. Joining the trays of 2 and 3 makes the
        // second full tray.
        Assert.False(game.Customer(0).giveButton.Node.Active);

        game.TapMove(game.Tray(1), game.Tray(2));
        game.Run(1).Serve();

        Assert.Empty(game.Trays);
    }

    [Fact]
    public void A_left_over_tray_gets_a_customer_who_orders_something_else_if_it_is_thrown_away()
    {
        using var game = Table.OnDay(10).WithTrays("burger*5").Start();
        // The 6 + 1 sets the customer added for the left-over tray apart from the day's six. That
        // order comes first and asks for burger.
        Assert.Equal(("burger", 6 + 1), (game.OrderList[0], game.OrderList.Length));

        game.ThrowAway(game.Tray(0));

        // Without the tray nobody could fill a burger order unless the board can produce burgers,
        // so the order must now name a food that can be generated. The new target has to be saved
        // too.
        Assert.True(game.Board.CanGenerate(game.Board.orders[0].orderTargets.Single().Item));
        Assert.Equal(game.OrderList, game.Relaunch().OrderList);
    }

    [Fact]
    public void The_serve_hand_skips_parked_customers_and_is_free_again_when_its_owner_goes()
    {
        using var game = Table.OnDay(7).WithPreference("order_served", 3)
            .WithOrders("burger", "fries", "pizza", "soda").WithTrays("soda*5", "burger*2", "burger*3", "fries*2", "fries*3").Start();
        int[] Hands() => [.. game.Hud.orderElements.Index().Where(it => it.Item.m_tutorialHand.Node.ActiveInScene).Select(it => it.Index)];
        // The soda tray is full, but its customer is the fourth and still parked, so there is no
        // hand and no give button.
        Assert.Empty(Hands());
        Assert.False(game.Hud.orderElements[3].giveButton.Node.Active);

        game.TapMove(game.Tray(1), game.Tray(2));
        game.TapMove(game.Tray(3), game.Tray(4));
        game.Run(1.5f);
        // Both burger and fries are ready now, yet a single hand shows, at the first of them.
        Assert.Equal([0], Hands());

        game.Restart().Settle();
        Assert.Equal([0], Hands());

        game.Serve();
        game.Run(0.5f);
        // With 3 serves stored beforehand this was the fourth, so the hand is still wanted and
        // moves to the next ready customer.
        Assert.Equal([1], Hands());

        // That was the fifth serve, and the player has learnt it.
        game.Serve();
        game.Run(4);
        Assert.Empty(Hands());
    }

    /// <summary>
    /// With three full trays left the newcomer keeps its one food and the day its four orders. With
    /// five left it asks for two foods that are already waiting, so it can be served at once, and
    /// the day grows to five orders.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 1)]
    public void When_closed_trays_pile_up_the_next_customer_asks_for_two_and_the_day_gains_an_order(int left, int gained)
    {
        string[] pile = ["soda", "coffee", "milk", "juice-box", "drumstick"];
        using var game = Table.OnDay(7).WithOrders("burger", "fries", "fries", "pizza")
            .WithTrays(["burger*5", .. pile[..left].Select(food => $"{food}*5")]).Start();

        game.Serve();
        game.Run(3);

        // After the first customer has gone, the fourth one moves into the third place, which is
        // index 2.
        var newcomer = game.Customer(2);
        Assert.Equal((4 + gained, 1 + gained), (game.OrderList.Length, newcomer.orderTargetImages.Count));
        Assert.Equal(gained == 1, newcomer.giveButton.Node.Active);
        Assert.Equal(game.OrderList, game.Relaunch().OrderList);
    }

    [Fact]
    public void A_day_has_three_retargets_at_most()
    {
        using var game = Table.OnDay(25).WithOrders([.. Enumerable.Repeat("maki", 8)])
            .WithTrays([.. Enumerable.Repeat("maki*5", 24)]).Start();

        // The pile stays high through all five serves, so without a limit the later ones would add
        // orders as well. The count has to stop at 8 + 3 = 11.
        for (int serves = 0; serves < 5; serves++)
        {
            game.Serve();
            game.Run(3);
        }

        Assert.Equal(8 + 3, game.OrderList.Length);
    }
}
