using System.Text.Json.Serialization;

namespace Tavo.Data;

public enum TileType
{
    normal,
    coin,
    energy,
}

/// <summary>The day in progress. Only plain trays are kept, and of an order only its face and its foods.</summary>
public sealed class BoardData
{
    public List<OrderData> orders = [];
    public List<LineData> lines = [];
}

public sealed class LineData
{
    public List<ContainerData> containers = [];
}

public sealed class ContainerData
{
    public List<TileData> tiles = [];
}

/// <summary>What a slot holds. Two items are equal when all three values are.</summary>
public readonly record struct TileData(int tileIndex, int categoryIndex, TileType tileType)
{
    public static TileData Empty => new(-1, -1, TileType.normal);

    public static TileData Coin => new(0, 0, TileType.coin);

    public static TileData Energy => new(1, 0, TileType.energy);

    public static TileData Food(int categoryIndex, int tileIndex) => new(tileIndex, categoryIndex, TileType.normal);

    public bool IsFood() => tileType == TileType.normal && tileIndex >= 0;
}

public sealed class OrderData
{
    public bool isCompleted;
    public int faceID;
    public List<OrderTargetData> orderTargets = [];
}

[method: JsonConstructor]
public readonly record struct OrderTargetData(int index, int categoryIndex);
