using Tavo.Data;

namespace Tavo.Tuning;

/// <summary>The days. The last one repeats for ever.</summary>
public sealed record LevelPropertiesScriptable(List<LevelProperty> levels, int constReward);

public sealed class LevelProperty
{
    /// <summary>The orders of the day, the manual ones included.</summary>
    public required int orderCount { get; set; }

    public int maxActiveOrderElements { get; set; } = 3;

    public List<ManualOrder> manualOrders { get; set; } = [];

    /// <summary>The day has one generator for each of these.</summary>
    public required List<int> levelCategories { get; set; }

    /// <summary>The foods that are new on this day.</summary>
    public List<CategoryAndTile> activatedCategoriesAndTiles { get; set; } = [];

    /// <summary>The tickets for an order of one item, of two, and so on.</summary>
    public int[] orderCountWeights { get; set; } = [1, 0, 0];
}

/// <summary>An order that is placed as written. A face of -1 is drawn.</summary>
public sealed record ManualOrder(int faceId, List<OrderTargetData> orderTargets);

public sealed record CategoryAndTile(int categoryIndex, List<int> tileIndexes);
