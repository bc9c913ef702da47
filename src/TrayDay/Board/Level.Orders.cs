using Tavo.Data;
using Tavo.Orders;

namespace Tavo.Board;

// The day's orders: setting them up, showing them a few at a time, and knowing which can be served.
public sealed partial class Level
{
    /// <summary>Every order of the day. Entry i belongs to the HUD's order element i.</summary>
    public readonly List<Order> orders = [];

    /// <summary>The open orders that are on show.</summary>
    public readonly List<Order> activeOrders = [];

    public int levelOrdersAmount => orders.Count;

    public int currentOrdersAmount => orders.Count(order => order.completed);

    public bool AllOrdersCompleted => orders.TrueForAll(order => order.completed);

    /// <param name="faceId">The customer's face, or -1 to draw one.</param>
    public Order AddOrder(IEnumerable<TileData> targets, int faceId, bool completed)
    {
        var order = new Order(targets)
        {
            faceId = faceId >= 0 ? faceId : GetRandomPossibleFaceId(CustomerType.normal, orders.Count),
            tipType = GetRandomTipType(),
            completed = completed,
        };
        order.orderElement = Hud.SpawnOrderElement(order);
        orders.Add(order);
        return order;
    }

    public void AddRandomOrder() => AddOrder(DrawTargets(), -1, completed: false);

    /// <summary>Puts a fresh order in the place of another, behind the same element. The caller saves it, or does not.</summary>
    public Order ChangeOrder_Random(Order order, CustomerType customerType, CustomerRewardType rewardType)
    {
        int position = orders.IndexOf(order);
        var fresh = new Order(DrawTargets())
        {
            customerType = customerType,
            customerRewardType = rewardType,
            tipType = customerType == CustomerType.normal ? GetRandomTipType() : TipType.none,
            faceId = GetRandomPossibleFaceId(customerType, position),
            orderElement = order.orderElement,
        };
        orders[position] = fresh;
        if (activeOrders.IndexOf(order) is >= 0 and var shownAt)
            activeOrders[shownAt] = fresh;
        fresh.orderElement.Set(fresh);
        return fresh;
    }

    /// <summary>
    /// An order that comes on show during the day may turn out to be a VIP's. Orders on show at the start stay as drawn or saved.
    /// </summary>
    public void CheckOrderChange_ForRewarded(Order order)
    {
        if (GetRandomPossibleCustomerType(orders.IndexOf(order)) == CustomerType.rewarded)
            ChangeOrder_Random(order, CustomerType.rewarded, GetRandomCustomerRewardType_ForRewardedCustomer());
    }

    /// <summary>
    /// Shows the first few open orders and parks the rest. On the way an order may be replaced, and more may be appended.
    /// </summary>
    public void SwitchActiveOrders(bool forStart)
    {
        for (int i = 0, open = 0; i < orders.Count; i++)
        {
            var element = orders[i].orderElement;
            if (orders[i].completed)
            {
                if (forStart && !element.active)
                    element.DestroyOrderImmediately();
                continue;
            }

            bool inWindow = ++open <= property.maxActiveOrderElements;
            bool newlyShown = inWindow && !forStart && !element.active;
            if (newlyShown)
                CheckOrderChange_ForRewarded(orders[i]);
            element.Switch_EnableDisable(inWindow);
            if (newlyShown && maxTimesToChangeOrderInLevel > 0)
                CheckOrderChange(i);
            if (inWindow && !activeOrders.Contains(orders[i]))
                activeOrders.Add(orders[i]);
        }

        RefreshOrders();
    }

    /// <summary>Brings the customers' ticks and buttons, and the trays' ticks and lids, in line with the board.</summary>
    public void RefreshOrders()
    {
        CheckAllReadyOrderTargets();
        CheckCompletedContainers_InOrders();
    }

    /// <summary>Several orders can be ready on the same tray, but one order needs a tray for each thing it asks for.</summary>
    public void CheckAllReadyOrderTargets()
    {
        foreach (var order in orders.Where(order => !order.completed))
        {
            var servable = completedContainers.Where(tray => tray.type == ContainerType.normal).Select(tray => tray.BottomItem).ToList();
            foreach (var (index, target) in order.orderTargets.Index())
            {
                target.ready = servable.Remove(target.Item);
                order.orderElement.ReadyTarget_Switch(index, target.ready);
            }

            order.orderElement.OrderReady_Switch(order.ready);
        }
    }

    public void CheckCompletedContainers_InOrders()
    {
        foreach (var tray in completedContainers)
            tray.Switch_InActiveOrders(CheckOrdersHave(tray.BottomItem));
    }

    public bool CheckOrdersHave(TileData item) => activeOrders.Exists(order => order.Wants(item));

    public bool CheckAnyActiveOrderReadyFor(TileData item) => activeOrders.Exists(order => order.ready && order.Wants(item));

    public bool CheckLevelCategoriesContains(int category) => property.levelCategories.Contains(category);

    public List<Container> GetAllCompleteContainersOnBoard() => containers.FindAll(tray => tray.completed && tray.BottomItem.IsFood());

    public void SaveOrdersToData()
    {
        if (IsFirstDay)
            return;
        Save.SetOrders(orders.Select(order => new OrderData
        {
            isCompleted = order.completed,
            faceID = order.faceId,
            orderTargets = [.. order.orderTargets.Select(target => new OrderTargetData(target.Item.tileIndex, target.Item.categoryIndex))],
        }));
    }

    private static IEnumerable<TileData> Foods(List<OrderTargetData> targets) =>
        targets.Select(target => TileData.Food(target.categoryIndex, target.index));

    private void ClearOrders()
    {
        Hud.ClearOrderElements();
        orders.Clear();
        activeOrders.Clear();
    }

    private void SetOrders()
    {
        if (IsFirstDay || Save.playerData.board.orders.Count == 0)
            DrawNewOrders();
        else
            LoadOrdersFromData();

        SaveOrdersToData();
        RedrawImpossibleTargets();
        UpdateProgress();
        SwitchActiveOrders(forStart: true);
    }

    private void DrawNewOrders()
    {
        SpawnOrdersForCompletedContainersOnBoard();
        foreach (var manual in property.manualOrders)
            AddOrder(Foods(manual.orderTargets), manual.faceId, completed: false);
        for (int i = property.manualOrders.Count; i < property.orderCount; i++)
            AddRandomOrder();
    }

    /// <summary>A closed tray left over from the day before gets a customer of its own, on top of the day's.</summary>
    private void SpawnOrdersForCompletedContainersOnBoard()
    {
        if (GetAllCompleteContainersOnBoard() is [var leftOver, ..])
            AddOrder([leftOver.BottomItem], faceId: 0, completed: false);
    }

    private void LoadOrdersFromData()
    {
        foreach (var saved in Save.playerData.board.orders)
            AddOrder(Foods(saved.orderTargets), saved.faceID, saved.isCompleted);
    }

    private void UpdateProgress() => Hud.UpdateLevelProgressBar((float)currentOrdersAmount / levelOrdersAmount);
}
