using Tavo.Board;
using Tavo.Data;
using Tavo.Meta;
using Tavo.Orders;
using Tavo.Playtest.Driving;
using Tavo.Tuning;

namespace Tavo.Playtest.Monkey;

/// <summary>
/// Works out, from what can be seen to happen in a frame of one launch, by how much the player's coins have to change.
/// It never looks at a payment.
/// </summary>
internal sealed class CoinLedger
{
    public const int BonusTrayReward = 5;

    /// <summary>Only damage makes a player this rich, and the balance stops at its limit.</summary>
    private const int NearTheLimit = IntPref.Largest / 2;

    private readonly GameRun run;
    private readonly HashSet<Container> paidFor = [];
    private readonly HashSet<MetaArea_Data> finished;
    private readonly List<Order> waiting = [];
    private int owned;
    private int spentInLevel;
    private int spentOnBoosters;
    private bool dayIsPaid;

    public CoinLedger(GameRun run)
    {
        this.run = run;
        owned = run.CoinsOwned;
        finished = [.. Areas.Where(area => area.completed)];
        run.App.Log.Logged += message => spentOnBoosters += message switch
        {
            "Shuffle buying completed!" => Assets.ShuffleBooster.cost,
            "reroll buying completed!" => run.Board.rerollCost,
            _ => 0,
        };
    }

    private static List<MetaArea_Data> Areas => DataController.Instance.playerData.metaAreas;

    private static Properties Tuning => Game.properties;

    public static int GiftOf(MetaArea_Data area, string key) =>
        AreaReward.Parse(area.rewards).Where(reward => reward.Key == key).Sum(reward => reward.Amount);

    public void Check()
    {
        int earned = ForOrders() + ForTrays() + ForTheDay() + ForAreas(), spent = Spent(), before = owned;
        owned = run.CoinsOwned;
        if (before < NearTheLimit && owned != before + earned - spent)
            throw new PlaytestException($"{earned} coins were earned and {spent} spent, yet {before} became {owned}. {run.Describe()}");
    }

    private int ForOrders()
    {
        int coins = 0;

        // A VIP who has run out of time is gone at once.
        foreach (var order in waiting.Where(order => order.completed && order.orderElement.IsAlive()))
        {
            coins += order.customerRewardType == CustomerRewardType.coin ? order.orderElement.price : 0;

            // Its trays are in flight like those that go to the trash, and are counted as such.
            coins -= order.orderTargets.Count * Tuning.completedContainerTrashPrice;
        }

        waiting.Clear();
        waiting.AddRange(Level.current?.activeOrders ?? []);
        return coins;
    }

    private int ForTrays()
    {
        paidFor.RemoveWhere(tray => !tray.IsAlive());
        return run.TraysInSight.Sum(tray => WorthOf(tray) is > 0 and var coins && paidFor.Add(tray) ? coins : 0);
    }

    private int WorthOf(Container tray) => tray switch
    {
        { isRevealing: true, type: ContainerType.special_coin } => Tuning.specialContainerReward_Coin,
        { active: true } => 0,
        _ when tray.Node.Parent == run.Board.flightsHolder =>
            tray.completed ? Tuning.completedContainerTrashPrice : Tuning.emptyContainerTrashPrice,
        _ => tray.completed && tray.BottomItem == TileData.Coin ? BonusTrayReward : 0,
    };

    private int ForTheDay()
    {
        bool before = dayIsPaid;
        dayIsPaid = MenuManager.PanelCompleted.IsEnabled();
        return dayIsPaid && !before ? Game.Instance.constReward : 0;
    }

    private int ForAreas()
    {
        finished.RemoveWhere(area => !area.completed);
        return Areas.Sum(area => area.completed && finished.Add(area) ? GiftOf(area, AreaReward.Coin) : 0);
    }

    /// <summary>Thaws and offers are booked for the level's report, which starts from 0 each day; boosters are only logged.</summary>
    private int Spent()
    {
        int booked = AnalyticsManager.Instance.additionalData.coin_spent, spent = Math.Max(booked - spentInLevel, 0) + spentOnBoosters;
        (spentInLevel, spentOnBoosters) = (booked, 0);
        return spent;
    }
}
