using Tavo.Data;

namespace Tavo.Orders;

public enum CustomerType
{
    normal,

    /// <summary>A VIP: served through a rewarded ad, against a countdown.</summary>
    rewarded,
}

public enum CustomerRewardType
{
    coin,
    energy,
}

public enum TipType
{
    none,
    coin,
    energy,
}

/// <summary>One food that an order asks for.</summary>
public sealed class OrderTarget(TileData item)
{
    /// <summary>A closed tray of it is on the board.</summary>
    public bool ready;

    public TileData Item { get; } = item;
}

/// <summary>What one customer wants.</summary>
public sealed class Order(IEnumerable<TileData> foods)
{
    public CustomerType customerType;
    public CustomerRewardType customerRewardType;
    public TipType tipType;
    public int faceId;

    /// <summary>Served or, for a VIP, out of time.</summary>
    public bool completed;
    public OrderElement orderElement = null!;

    public List<OrderTarget> orderTargets { get; private set; } = Targets(foods);

    public bool ready => orderTargets.TrueForAll(target => target.ready);

    public bool Wants(TileData item) => orderTargets.Exists(target => target.Item == item);

    /// <summary>The same customer asks for other foods.</summary>
    public void SetTargets(IEnumerable<TileData> others)
    {
        orderTargets = Targets(others);
        orderElement.ChangeOrderTargets(orderTargets);
    }

    private static List<OrderTarget> Targets(IEnumerable<TileData> foods) => [.. foods.Select(food => new OrderTarget(food))];
}
