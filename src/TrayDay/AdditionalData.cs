using Tavo.Data;

namespace Tavo;

/// <summary>What the player has done in this level, for the reports. All but the coins spent outlasts a relaunch.</summary>
public sealed class AdditionalData
{
    public int time_in_level;
    public int coin_spent;

    public int meta_currency_spent
    {
        get => Prefs.EnergySpent.Value;
        set => Prefs.EnergySpent.Value = value;
    }

    public int deal_count
    {
        get => Prefs.DealCount.Value;
        set => Prefs.DealCount.Value = value;
    }

    public int merge_count
    {
        get => Prefs.MergeCount.Value;
        set => Prefs.MergeCount.Value = value;
    }

    public void Reset()
    {
        Prefs.TrashedInLevel.Value = 0;
        deal_count = meta_currency_spent = merge_count = coin_spent = 0;
        Prefs.TimeInLevel.Value = time_in_level = 0;
    }
}
