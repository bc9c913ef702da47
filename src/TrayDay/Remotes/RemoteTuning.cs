/*
 * Copies remote values into the game's tuning: Apply fills the given Properties, and ApplyToEnergy
 * fills the shared Assets.Energy. The values pass through small readers that fix the type and
 * adjust the number where needed: Flag, Number, LevelIndex and Price. They all end in
 * RemoteManager.Instance, so that singleton has to exist before anything here is called. What is
 * written is a snapshot: a live value that changes afterwards reaches the tuning only when these
 * methods run again.
 */
using Tavo.Tuning;

namespace Tavo.Remotes;

/// <summary>Which remote key sets which tuning value. The values are taken as they come, except that no price is below zero.</summary>
public static class RemoteTuning
{
    /// <summary>
    /// Overwrites the fields in place and adds nothing up, so running it twice with the same remote
    /// values gives the same tuning.
    /// </summary>
    public static void Apply(Properties tuning)
    {
        tuning.containerDestroyEmpty = Flag("destroy_empty");
        tuning.generatorsEnergyCount = Number("generators_energy_count");
        // Read as a float without a helper, because Number asks for an int and would take the
        // IntValue branch of GetSharedValue.
        tuning.generatorsAddEnergyDuration = RemoteManager.Instance.GetSharedValue<float>("generator_add_energy_duration");
        tuning.minTrayCountSecondLevel = Number("min_tray_second_level");
        tuning.useLocks = Flag("locked_onboarding");

        // Unlike the other first levels, this one is given as an index.
        tuning.firstLevelFor_BonusTiles = Number("first_level_for_bonus_tiles");
        tuning.energyTilePercentage = Number("energy_tile_percentage");
        tuning.coinTilePercentage = Number("coin_tile_percentage");

        tuning.firstTipCustomerLevel = LevelIndex("first_tip_customer_level");
        tuning.tipDuration = Number("tip_duration");
        tuning.energyTipPercentage = Number("energy_tip_percentage");
        tuning.coinTipPercentage = Number("coin_tip_percentage");

        // The keys say "vip" where the fields say "rewarded customer"; both mean the same feature,
        // so search for both names before renaming either.
        tuning.firstRewardedCustomerLevel = LevelIndex("first_vip_customer_level");
        tuning.rewardedCustomerDuration = Number("vip_customer_duration");
        tuning.rewardedCustomerPercentage = Number("vip_customer_percentage");
        tuning.customerRewardEnergyPercentage = Number("vip_customer_energy_percentage");
        tuning.energyPercentageMultiplierBelow50 = Number("vip_customer_below_50_multiplier");
        // The field is called a price, but its key is a reward, so it goes through Number like the
        // other rewards.
        tuning.rewardedCustomer_EnergyPrice = Number("vip_customer_energy_reward");
        tuning.rewardedCustomer_CoinPriceMultiplier = Number("vip_customer_coin_reward_multiplier");

        tuning.totalSpecialContainerPercentage = Number("s_container_total_percentage");
        tuning.iceContainerWeight = Number("ice_container_weight");
        tuning.iceContainerDuration = Number("ice_container_duration");
        tuning.firstLevel_IceContainer = LevelIndex("first_ice_container_level");
        tuning.iceContainerPrice = Price("ice_container_cost");
        tuning.specialContainerWeight_Energy = Number("s_energy_container_weight");
        tuning.specialContainerDuration_Energy = Number("s_energy_container_duration");
        tuning.firstLevel_specialContainer_Energy = LevelIndex("s_energy_container_first_level");
        tuning.specialContainerReward_Energy = Number("s_energy_container_reward");
        tuning.specialContainerWeight_Coin = Number("s_coin_container_weight");
        tuning.specialContainerDuration_Coin = Number("s_coin_container_duration");
        tuning.firstLevel_specialContainer_Coin = LevelIndex("s_coin_container_first_level");
        tuning.specialContainerReward_Coin = Number("s_coin_container_reward");
        tuning.specialContainerWeight_Item = Number("s_item_container_weight");
        tuning.specialContainerDuration_Item = Number("s_item_container_duration");
        tuning.firstLevel_specialContainer_Item = LevelIndex("s_item_container_first_level");

        tuning.trashCapacity = Number("trash_capacity");
        tuning.trashCleanDuration = Number("trash_clean_duration");
        tuning.trashRefillCoinCost = Price("trash_refill_coin_cost");
        tuning.useTrashCapacity = Flag("use_trash_count");
        tuning.showMeta = Flag("show_meta");

        ApplyToEnergy();
    }

    /// <summary>
    /// Separate from Apply because EnergyManager.Init calls it just before loading: maxEnergy is
    /// the starting stock when none is saved, and restoreDuration sets the time to the next unit.
    /// </summary>
    public static void ApplyToEnergy()
    {
        Assets.Energy.restoreDuration = Number("energy_restore_duration");
        Assets.Energy.maxEnergy = Number("energy_max_stack");
    }

    /// <summary>A price in coins. One below zero would pay the player, so it reads as free.</summary>
    public static int Price(string key) => Math.Max(0, Number(key));

    /// <summary>
    /// The type argument picks the branch in GetSharedValue, which knows bool, int, float and
    /// string; another type would log an error and give the default.
    /// </summary>
    private static bool Flag(string key) => RemoteManager.Instance.GetSharedValue<bool>(key);

    private static int Number(string key) => RemoteManager.Instance.GetSharedValue<int>(key);

    /// <summary>
    /// Remote levels count from one and the tuning counts from zero, so 5 becomes 4. Nothing is
    /// clamped: 0 becomes -1.
    /// </summary>
    private static int LevelIndex(string key) => Number(key) - 1;
}
