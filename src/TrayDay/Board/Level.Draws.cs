using Tavo.Data;
using Tavo.Orders;
using Tavo.Resources;

namespace Tavo.Board;

// The draws behind orders and trays. What the shown customers want is drawn more often than the rest.
public sealed partial class Level
{
    private const int FirstDayWeightOfWantedItems = 28;
    private const int FirstPositionForVips = 3;
    private const int LowEnergy = 50;

    /// <summary>After this many draws of something the order has already, the pool is taken to be used up.</summary>
    private const int MostRedraws = 200;

    public int GetRandomPossibleCategoryIndex(bool onlyFromActiveOrders)
    {
        var pool = property.levelCategories;
        return pool[DrawFavouring(i => IsWanted(pool[i]), pool.Count, Tuning.weightOfTilesInActiveOrders, onlyFromActiveOrders)];

        bool IsWanted(int category) => activeOrders.Exists(
            order => order.orderTargets.Exists(target => target.Item.categoryIndex == category));
    }

    public int GetRandomPossibleTileIndexForCategory(int category, bool onlyFromActiveOrders) => DrawFavouring(
        item => CheckOrdersHave(TileData.Food(category, item)),
        UnlockedItemCount(category),
        IsFirstDay ? FirstDayWeightOfWantedItems : Tuning.weightOfTilesInActiveOrders,
        onlyFromActiveOrders);

    /// <summary>The order's own face, unless another shown customer has it too.</summary>
    public int FaceCheckForActiveOrders(CustomerType customerType, Order order)
    {
        var others = activeOrders.FindAll(other => other != order && other.customerType == customerType);
        return others.Exists(other => other.faceId == order.faceId) ? DrawFace(customerType, others) : order.faceId;
    }

    /// <summary>Whether today's generators can send this food.</summary>
    public bool CanGenerate(TileData food) =>
        CheckLevelCategoriesContains(food.categoryIndex) && food.tileIndex < UnlockedItemCount(food.categoryIndex);

    private static int UnlockedItemCount(int category) => category == Save.playerData.currentCategoryIndex
        ? Save.playerData.currentTileIndex + 1
        : Tuning.categories[category].tileElements.Length;

    private static int DrawFavouring(Predicate<int> isWanted, int count, int weightOfWanted, bool onlyWanted)
    {
        int drawn = Dice.Weighted([.. Enumerable.Range(0, count).Select(i => isWanted(i) ? weightOfWanted : onlyWanted ? 0 : 1)]);
        return drawn >= 0 ? drawn : Dice.Range(0, count);
    }

    /// <summary>A face that none of the others has or, when there are too few, any.</summary>
    private static int DrawFace(CustomerType customerType, List<Order> others)
    {
        int count = (customerType == CustomerType.rewarded ? Tuning.vipFaceSprites : Tuning.faceSprites).Length;
        return DrawFavouring(face => !others.Exists(other => other.faceId == face), count, weightOfWanted: 1, onlyWanted: true);
    }

    private static TipType GetRandomTipType()
    {
        if (Game.LevelIndex < Tuning.firstTipCustomerLevel)
            return TipType.none;
        int roll = Dice.Range(0, 100);
        if (roll <= Tuning.energyTipPercentage)
            return TipType.energy;
        return roll <= Tuning.energyTipPercentage + Tuning.coinTipPercentage ? TipType.coin : TipType.none;
    }

    /// <summary>VIPs begin to pay in energy on the day that tips begin, and do so more often when the player is short of it.</summary>
    private static CustomerRewardType GetRandomCustomerRewardType_ForRewardedCustomer()
    {
        if (IsFirstDay || Game.LevelIndex < Tuning.firstTipCustomerLevel)
            return CustomerRewardType.coin;
        float chance = Tuning.customerRewardEnergyPercentage;
        if (EnergyManager.current.totalEnergy < LowEnergy)
            chance *= Tuning.energyPercentageMultiplierBelow50;
        return Dice.Range(0, 100) <= chance ? CustomerRewardType.energy : CustomerRewardType.coin;
    }

    private int GetOrderTargetCount()
    {
        int count = Math.Max(Dice.Weighted(property.orderCountWeights), 0) + 1;
        return property.activatedCategoriesAndTiles is [{ categoryIndex: 0 } only] ? Math.Min(count, only.tileIndexes.Count) : count;
    }

    /// <summary>The foods of one order, all different; fewer than were drawn for when the day does not have that many.</summary>
    private List<TileData> DrawTargets()
    {
        var targets = new List<TileData>();
        for (int count = GetOrderTargetCount(); targets.Count < count && DrawFoodOtherThan(targets) is { } food;)
            targets.Add(food);
        return targets;
    }

    private TileData? DrawFoodOtherThan(List<TileData> taken)
    {
        for (int i = 0; i < MostRedraws; i++)
        {
            int category = GetRandomPossibleCategoryIndex(onlyFromActiveOrders: false);
            var food = TileData.Food(category, GetRandomPossibleTileIndexForCategory(category, onlyFromActiveOrders: false));
            if (!taken.Contains(food))
                return food;
        }

        return null;
    }

    private int GetRandomPossibleFaceId(CustomerType customerType, int orderIndex) =>
        DrawFace(customerType, [.. TwoBefore(orderIndex).Where(order => order.customerType == customerType)]);

    private CustomerType GetRandomPossibleCustomerType(int orderIndex)
    {
        bool possible = !IsFirstDay && orderIndex >= FirstPositionForVips && Game.LevelIndex >= Tuning.firstRewardedCustomerLevel
            && TwoBefore(orderIndex).All(order => order.customerType == CustomerType.normal);
        return possible && Dice.Range(0, 100) <= Tuning.rewardedCustomerPercentage ? CustomerType.rewarded : CustomerType.normal;
    }

    private IEnumerable<Order> TwoBefore(int orderIndex) => orders.Take(orderIndex).TakeLast(2);
}
