namespace Tavo.Data;

/// <summary>Every preference key of the game, with the value it has until it is first written.</summary>
public static class Prefs
{
    public const string NotAvailable = "n/a";

    // The player's counters and settings.
    public static readonly IntPref Coins = new("coins");
    public static readonly IntPref LevelIndex = new("levelIndex");
    public static readonly IntPref DayCounter = new("uiLevelText");
    public static readonly IntPref Stars = new("stars");
    public static readonly IntPref EnableSound = new("enableSound", 1);
    public static readonly IntPref EnableHaptics = new("enableHaptics", 1);

    // Earned, but not yet in the balance.
    public static readonly IntPref CoinsOwed = new("coins_owed");
    public static readonly IntPref EnergyOwed = new("energy_owed");
    public static readonly IntPref StarsOwed = new("stars_owed");
    public static readonly IntPref StarsEarned = new("stars_earned");
    public static readonly IntPref StarsGiven = new("stars_given");

    // The day in progress. DayRewarded is 1 from the banking of its star and coins until the player is moved to another day.
    public static readonly IntPref InLevel = new("in_level");
    public static readonly IntPref DayRewarded = new("day_rewarded");
    public static readonly IntPref TrashCapacity = new("CurrentTrashCapacity");
    public static readonly IntPref TrashedInLevel = new("trashed_container_in_level");
    public static readonly IntPref MergeCount = new("merge_count");
    public static readonly IntPref EnergySpent = new("meta_currency_spent");
    public static readonly IntPref DealCount = new("deal_count");
    public static readonly IntPref TimeInLevel = new("time_in_level");

    // Energy and the offers.
    public static readonly IntPref TotalEnergy = new("totalEnergy");
    public static readonly TextPref NextEnergyTime = new("nextEnergyTime");
    public static readonly TextPref LastAddedTime = new("lastAddedTime");
    public static readonly IntPref EnergyButtonUnlocked = new("tutorialCompleted");
    public static readonly IntPref FreeTrashUsed = new("free_trash_used");
    public static readonly TextPref LastResetTime = new("LastResetTime");
    public static readonly IntPref DailyParameter = new("DailyParameter");

    // Tutorials.
    public static readonly FloatPref OrdersServed = new("order_served");
    public static readonly IntPref MetaTutorialCompleted = new("meta_tutorial_completed");
    public static readonly IntPref MetaTutorialBegun = new("meta_tutorial_performed_at_least_once");

    // What has been reported.
    public static readonly TextPref ExperimentName = new("experiment_name", NotAvailable);
    public static readonly TextPref CurrentMeta = new("current_meta", NotAvailable);
    public static readonly IntPref CurrentMetaId = new("current_meta_id", 1);
    public static readonly IntPref AreaCompletedEventSent = new("current_area_completed_event_sent");
}

/// <summary>A stored count. One below zero reads as missing, and none reads so large that adding to it could overflow.</summary>
public sealed class IntPref(string key, int initial = 0)
{
    public const int Largest = 999_999_999;

    public int Value
    {
        get => Or(initial);
        set => App.Current.Preferences.Set(key, value);
    }

    public int Or(int fallback) => App.Current.Preferences.GetInt(key, -1) is >= 0 and var stored ? Math.Min(stored, Largest) : fallback;
}

public sealed class FloatPref(string key)
{
    public float Value
    {
        get => App.Current.Preferences.GetFloat(key);
        set => App.Current.Preferences.Set(key, value);
    }
}

public sealed class TextPref(string key, string initial = "")
{
    public string Value
    {
        get => App.Current.Preferences.GetString(key, initial);
        set => App.Current.Preferences.Set(key, value);
    }
}
