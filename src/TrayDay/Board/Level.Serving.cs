using Tavo.Data;
using Tavo.Orders;
using Tavo.Tuning;

namespace Tavo.Board;

// What becomes of orders: they are served, retargeted, re-rolled or run out of time, and may leave a tip.
public sealed partial class Level
{
    private const float ServeJumpSeconds = 0.7f;

    /// <summary>The retargets that are left today.</summary>
    private int maxTimesToChangeOrderInLevel;

    public bool CanServe(Order order) => order.ready && activeOrders.Contains(order);

    public void GiveOrder(Order order)
    {
        if (!CanServe(order))
            return;

        UnSelectCurrentContainer();
        foreach (var target in order.orderTargets)
            FindAndCompleteContainerWithIndex(order, target.Item);
        AnalyticsManager.Instance.SendOrdersServedEvent(order.orderTargets.Count, order.orderElement.price);
        order.orderElement.RecordPayment();

        CompleteOrder(order);
        if (!IsFirstDay)
            Save.SetOrderCompletedAtIndex(orders.IndexOf(order), true);
        SaveAllLinesData();
        RedrawImpossibleTargets();
        CheckProgress();
    }

    /// <summary>A served tray has landed at its customer.</summary>
    public void ContainerServed(Container completedContainer)
    {
        RemoveContainer(completedContainer, forEmpty: false);
        RefreshOrders();
        SaveAllLinesData();
    }

    /// <summary>A VIP has run out of time. That counts as done, and another customer joins the end of the queue.</summary>
    public void RemoveRewardedOrder(Order order)
    {
        CompleteOrder(order);
        AddRandomOrder();
        SaveOrdersToData();
        CheckProgress();
        SwitchActiveOrders(forStart: false);
    }

    public bool CanReRoll() => activeOrders.Exists(order => order.customerType == CustomerType.normal);

    /// <summary>The re-roll: every shown order but a VIP's is drawn anew.</summary>
    public void ChangeAllActiveOrders()
    {
        foreach (var order in activeOrders.FindAll(order => order.customerType == CustomerType.normal))
            ChangeOrder_Random(order, CustomerType.normal, CustomerRewardType.coin);
        SaveOrdersToData();
        RefreshOrders();
    }

    /// <summary>Throws a served customer's tip into some tray that has room; without one, the tip is lost.</summary>
    public void SpawnTip(OrderElement customer)
    {
        if (FindContainerToSendTip() is not { } tray)
            return;

        // The tip goes on top of the stack, so a run lifted from there has to come down first.
        UnSelect(tray);
        var tip = Tuning.tile.Spawn(Node);
        tip.Item = customer.tipType == TipType.energy ? TileData.Energy : TileData.Coin;
        tray.AddTileToLastEmptyPosition(tip);
        SaveAllLinesData();
        tip.Node.WorldPosition = customer.tipImage.Node.WorldPosition;
        tip.JumpHome(power: 1, seconds: 1).OnComplete(() =>
        {
            tray.SetMouseOverContainerSwitch(false);
            tray.CheckComplete(completeImmediate: false);
        });
    }

    private Container? FindContainerToSendTip() =>
        containers.FindAll(tray => !tray.completed && !tray.isFull) is { Count: > 0 } open ? Dice.Pick(open) : null;

    private void FindAndCompleteContainerWithIndex(Order order, TileData item)
    {
        if (completedContainers.Find(tray => tray.type == ContainerType.normal && tray.BottomItem == item) is not { } tray)
            return;
        RemoveContainerFromAllLists(tray);
        tray.JumpToOrderElement(order.orderElement, ServeJumpSeconds);
    }

    private void CompleteOrder(Order order)
    {
        order.completed = true;
        activeOrders.Remove(order);
    }

    private void CheckProgress()
    {
        UpdateProgress();
        RefreshOrders();
        if (AllOrdersCompleted)
            Game.Instance.GameWin();
    }

    /// <summary>When closed trays pile up, a newly shown customer asks for two or three of them, and the day gains an order.</summary>
    private void CheckOrderChange(int position)
    {
        var surplus = PrototypeTools.ShuffleList(GetAllCompleteContainersOnBoard()).ConvertAll(tray => tray.BottomItem);
        surplus.RemoveAll(item => !CheckLevelCategoriesContains(item.categoryIndex) && CheckOrdersHave(item));
        int excess = surplus.Count - Tuning.maxCompleteContainersOnBoard;
        if (excess <= 0 || surplus.Count == 0)
            return;

        ChangeOrderTargetsOfOrder(position, surplus.Take(Dice.Range(1, Math.Min(excess, Properties.LargestOrder)) + 1));
        AddRandomOrder();
        SaveOrdersToData();
        SaveAllLinesData();
    }

    private void ChangeOrderTargetsOfOrder(int position, IEnumerable<TileData> targets)
    {
        orders[position].SetTargets(targets);
        maxTimesToChangeOrderInLevel--;
    }

    /// <summary>
    /// An order may ask for a food that today's generators cannot send, because a closed tray of it was there. Once that
    /// tray is gone the day could never be won, so the target is drawn again.
    /// </summary>
    private void RedrawImpossibleTargets()
    {
        if (IsRestoring)
            return;

        var closed = GetAllCompleteContainersOnBoard().ConvertAll(tray => tray.BottomItem);
        bool changed = false;
        foreach (var order in orders.Where(order => !order.completed))
        {
            var foods = order.orderTargets.ConvertAll(target => target.Item);
            bool redrawn = false;
            for (int i = 0; i < foods.Count; i++)
            {
                if (CanGenerate(foods[i]) || closed.Remove(foods[i]))
                    continue;
                foods[i] = DrawFoodOtherThan(foods) ?? DrawFoodOtherThan([]) ?? foods[i];
                redrawn = changed = true;
            }

            if (redrawn)
                order.SetTargets(foods);
        }

        if (changed)
            SaveOrdersToData();
    }
}
