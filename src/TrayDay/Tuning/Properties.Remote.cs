/*
 * Adds plain mutable fields to the tuning object, beside the required properties that the compiler
 * makes every initializer set. A field that nothing assigns stays zero or false without an error,
 * so a new one also needs its own assignment. No range is checked here.
 */
namespace Tavo.Tuning;

// Set from remote values before the first day starts. Every "first level" is a level index, counted from 0.
public sealed partial class Properties
{
    public bool showMeta;
    public bool useLocks;
    /// <summary>
    /// The debug menu's toggle writes this too and restarts a day in progress, so it can change
    /// after boot.
    /// </summary>
    public bool containerDestroyEmpty;
    public int minTrayCountSecondLevel;

    public int generatorsEnergyCount;
    public float generatorsAddEnergyDuration;

    public bool useTrashCapacity;
    public int trashCapacity;
    public float trashCleanDuration;
    public int trashRefillCoinCost;

    /// <summary>
    /// An index of 2 is the third day, which a lock's unlockDay would write as 3.
    /// </summary>
    public int firstLevelFor_BonusTiles;
    public float energyTilePercentage;
    public float coinTilePercentage;

    public int firstTipCustomerLevel;
    public float tipDuration;
    public float energyTipPercentage;
    public float coinTipPercentage;

    public int firstRewardedCustomerLevel;
    public float rewardedCustomerDuration;
    public float rewardedCustomerPercentage;
    public float customerRewardEnergyPercentage;
    public float energyPercentageMultiplierBelow50;
    public int rewardedCustomer_EnergyPrice;
    public int rewardedCustomer_CoinPriceMultiplier;

    public float totalSpecialContainerPercentage;

    public int firstLevel_IceContainer;
    public int iceContainerWeight;
    public float iceContainerDuration;
    public int iceContainerPrice;

    public int firstLevel_specialContainer_Coin;
    public int specialContainerWeight_Coin;
    public float specialContainerDuration_Coin;
    public int specialContainerReward_Coin;

    public int firstLevel_specialContainer_Energy;
    public int specialContainerWeight_Energy;
    public float specialContainerDuration_Energy;
    public int specialContainerReward_Energy;

    public int firstLevel_specialContainer_Item;
    public int specialContainerWeight_Item;
    public float specialContainerDuration_Item;
}
