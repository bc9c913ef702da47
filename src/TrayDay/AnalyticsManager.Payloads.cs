/*
 * Builds the payloads and rewards that AnalyticsManager's senders attach to their reports. A
 * builder starts from Balances, or from Spending when the level's spent totals are wanted, and
 * WithStars or Progress adds to it. Nothing is cached: counters, board and additionalData are read
 * when the builder runs, so the moment at which a sender builds its payload decides the numbers it
 * reports.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Resources;
using Tavo.Services;

namespace Tavo;

public sealed partial class AnalyticsManager
{
    private static Level Board => Game.currentLevel;

    // The last payment and the day's reward have not reached the counter yet when a day is reported as won.
    private int CoinsAtDayEnd => Game.Coins + m_last_order_reward + Game.Instance.constReward;

    public static Reward GetReward(int _reward) => AdsManager.GetCoinReward(_reward);

    public static int GetMissionEndStarCount() => Game.Stars + Prefs.StarsEarned.Value + 1;

    public Reward GetMissionReward()
    {
        CurrencyAmount[] all =
            [new("coin", "soft", metaCoinReward), new("energy", "soft", metaEnergyReward), new("trash", "soft", metaTrashReward)];
        // Amounts of zero are dropped: 50 coins, 0 energy and 2 trash give two entries, and three
        // zeros give a reward with no entries.
        return new Reward(Array.FindAll(all, entry => entry.Amount > 0));
    }

    private static Payload Balances() => new()
    {
        ["meta_currency_balance"] = EnergyManager.current.GetCurrentEnergy(),
        ["coin_balance"] = Game.Coins,
    };

    private static Payload WithStars(Payload economy, int stars)
    {
        // Writes into the payload it was handed instead of a copy, which works because Balances
        // and Spending create a new one on each call.
        economy["star_balance"] = stars;
        return economy;
    }

    private static Payload GetMissionStartAdditionalData() => new()
    {
        ["gameplay_data"] = new Payload { ["target_score"] = Board.property.orderCount },
        ["economy_data"] = Balances(),
        ["items_data"] = new Payload { ["global_items"] = Board.containers.Count },
    };

    private static Payload GetMetaMissionStepAdditionalData(string _stepName) => new()
    {
        ["step_name"] = new Payload { ["step_name"] = _stepName },
        ["economy_data"] = WithStars(Balances(), Game.Stars),
    };

    private static Payload GetMetaMissionCompleteAdditionalData() => new() { ["economy_data"] = WithStars(Balances(), Game.Stars) };

    /// <summary>
    /// Counts stars still on their way to the counter, unlike the step and complete payloads, which
    /// report Game.Stars alone.
    /// </summary>
    private Payload GetMetaMissionStartAdditionalData() => new() { ["economy_data"] = WithStars(Balances(), augmentedStarsCount) };

    private Payload GetAdditionalData() => new()
    {
        ["economy_data"] = Spending(CoinsAtDayEnd),
        ["gameplay_data"] = new Payload { ["tray_cleared_in_level"] = Prefs.TrashedInLevel.Value },
    };

    /// <summary>
    /// The reward is added to the counter here: with 100 coins held and an order paying 15, the
    /// balance reported is 115.
    /// </summary>
    private Payload GetMissionStepAdditionalData(int _totalItems, int _reward) => Progress(Spending(Game.Coins + _reward), _totalItems);

    private Payload GetMissionCompleteAdditionalData() => Progress(WithStars(Spending(CoinsAtDayEnd), GetMissionEndStarCount()), null);

    private Payload GetEconomyData() => new()
    {
        ["mission_data"] = new Payload { ["mission_name"] = MainMission.Name, ["mission_id"] = MainMission.Id, ["mission_attempt"] = 1 },
        ["economy_data"] = Balances(),
    };

    private Payload Spending(int coinBalance) => new()
    {
        ["meta_currency_balance"] = EnergyManager.current.GetCurrentEnergy(),
        ["meta_currency_spent"] = additionalData.meta_currency_spent,
        ["coin_balance"] = coinBalance,
        ["coin_spent"] = additionalData.coin_spent,
    };

    private Payload Progress(Payload economy, int? totalItems)
    {
        var items = new Payload { ["global_items"] = Board.containers.Count };
        // A null total leaves the key out altogether, as in the mission-complete payload, rather
        // than reporting zero.
        if (totalItems is { } total)
            items["total_items"] = total;
        items["collected_items"] = Board.completedContainers.Count;

        // The moves reported are the trays counted in Prefs.TrashedInLevel, not moveCountOnLevel.
        return new Payload
        {
            ["gameplay_data"] =
                new Payload { ["time_in_level"] = additionalData.time_in_level, ["target_score"] = Board.property.orderCount },
            ["moves_data"] = new Payload { ["used_moves"] = Prefs.TrashedInLevel.Value },
            ["economy_data"] = economy,
            ["items_data"] = items,
            ["merge_data"] = new Payload { ["deal_count"] = additionalData.deal_count, ["merge_count"] = additionalData.merge_count },
        };
    }
}
