/*
 * Takes the game from its first frame to the main menu or a running day. StartUp waits in turn for
 * the network, the SDK core, the remote and saved data, and the live values, and only then calls
 * Init. Init applies the remote values, prepares menus and energy, loads the player and chooses
 * the first screen. The day has to be settled by LoadPlayer, or by the tester after it, before it
 * is announced.
 */
using Tavo.Data;
using Tavo.Offers;
using Tavo.Remotes;
using Tavo.Resources;
using Tavo.TestDevice;

namespace Tavo;

public sealed partial class Game
{
    private const float LiveOpsPatience = 5;
    private const float RemoteRefreshDelay = 15;

    /// <summary>Whether the main menu comes before the level that is next.</summary>
    public static bool MetaApplies =>
        properties.showMeta && LevelIndex > Math.Max(RemoteManager.Instance.GetSharedValue<int>("first_meta_level_after") - 1, 0);

    /// <summary>Copies the remote values into the assets and, the first time, reports the experiment that the player is in.</summary>
    public void SetPropertiesFromRemote(bool _setExperiment)
    {
        RemoteTuning.Apply(properties);
        PanelBuyEnergy.ApplyRemoteValues();
        if (!_setExperiment)
            return;

        // NotAvailable means no experiment. If none is running but a name is still stored, that
        // cohort is cleared.
        string name = Sdk.Current.LiveOps.Get("experiment_name", Prefs.NotAvailable);
        if (name != Prefs.NotAvailable)
            AnalyticsManager.Instance.SendABCohort(name, Sdk.Current.LiveOps.Get("experiment_cohort", Prefs.NotAvailable), null);
        else if (Prefs.ExperimentName.Value != Prefs.NotAvailable)
            AnalyticsManager.Instance.ClearABCohort(Prefs.ExperimentName.Value);
    }

    /// <summary>Makes a day, counted from 1, the current one. A day past the list plays the last level under that number.</summary>
    public void LoadTestLevel(int dayIndex)
    {
        // With 10 levels, day 14 gives counter 13 and level index 9. Zero or a negative number
        // gives the first day.
        int dayCounter = Math.Clamp(dayIndex - 1, 0, IntPref.Largest);
        // Loading the day that is already current keeps its orders; any other day discards them.
        if (dayCounter != DataManager.GetUILevelText())
        {
            LeaveDay();
            AnalyticsManager.Instance.ResetVariables(true);
        }
        LevelIndex = currentLevelIndex = Math.Min(dayCounter, LastLevelIndex);
        DataManager.SetUILevelText(dayCounter);
        LevelTester.current?.DestroyTester();
    }

    protected override void OnFirstFrame() => Run(StartUp());

    /// <summary>
    /// Waits for the fetch up to the deadline. A fetch that fails and one that is merely late are
    /// treated alike: an error is logged and start-up goes on.
    /// </summary>
    private static IEnumerable<Wait> FetchLiveOps()
    {
        var fetch = Sdk.Current.LiveOps.FetchAndUpdate();
        for (double deadline = Time.Now + LiveOpsPatience; !fetch.IsCompleted && Time.Now < deadline;)
            yield return Wait.Frame;
        if (!fetch.IsCompletedSuccessfully)
            GameLog.Error("The live values could not be fetched; going on with the defaults");
    }

    private IEnumerable<Wait> StartUp()
    {
        var data = DataController.Instance;
        data.Init();

        // There is no limit to this wait: the network is checked once a second and the notice
        // stays up until it is reachable.
        while (!Sdk.Current.Network.IsReachable)
        {
            GameLog.Write("No internet connection");
            data.noWifiUI.Node.Active = true;
            yield return Wait.Seconds(1);
        }

        data.noWifiUI.Node.Active = false;
        yield return Wait.Until(() => Sdk.Current.Core.IsInitialised);

        RemoteManager.Log("waiting remote");
        yield return Wait.Until(() => RemoteManager.Instance.GetIsReady() && data.isDataReady);

        // The inner routine's waits are handed on one by one, so that start-up resumes only when
        // it has finished.
        foreach (var wait in FetchLiveOps())
            yield return wait;

        AdsManager.Instance.Init();
        yield return Wait.Seconds(0.5f);

        Init();
        Tween.Restart(DataController.LoaderTween);
    }

    private void Init()
    {
        RemoteManager.Log("game-init-started");
        SetPropertiesFromRemote(true);
        RemoteManager.Log("waiting-remote-setup");
        RemoteManager.Log("remote-setup-completed");
        // The values are copied again once, 15 seconds later. Passing false keeps the experiment
        // from being reported a second time.
        After(RemoteRefreshDelay, () =>
        {
            SetPropertiesFromRemote(false);
            RemoteManager.Log("remote-setup-refreshed");
        });

        MenuManager.Instance.Init();
        EnergyManager.current.Init();
        LoadPlayer();

        // Comes after LoadPlayer, which would otherwise overwrite the tester's day with the stored
        // one.
        if (LevelTester.current is { testToggle: true } tester)
            LoadTestLevel(tester.dayIndex);
        else
            LevelTester.current?.DestroyTester();

        AnnounceDay();
        Prefs.TrashCapacity.Value = properties.trashCapacity;
        RemoteManager.Log("game-init-completed, starting new level");

        // Set before MetaApplies is read, as that depends on it. With first_meta_level_after at 3,
        // the menu applies from level index 3 on.
        properties.showMeta = RemoteManager.Instance.GetSharedValue<bool>("show_meta");
        // With InLevel set, the player goes straight to the level even where the menu applies.
        if (MetaApplies && Prefs.InLevel.Value == 0)
            MenuManager.PanelMainMenu.SetEnabled(true, true);
        else
            StartLevel();
    }

    private void LoadPlayer()
    {
        // Load goes first: everything below reads the coins or the level index that it fills in.
        playerConfiguration.Load(RemoteManager.Instance.GetSharedValue<int>("starting_coin_balance"), levelsScriptable.levels.Count);
        Coins = playerConfiguration.coins;
        currentLevelIndex = LevelIndex;
        // The day counter may run ahead of the level index but not behind it: index 7 with counter
        // 4 raises the counter to 7.
        if (DataManager.GetUILevelText() < LevelIndex)
            DataManager.SetUILevelText(LevelIndex);


        // A day whose rewards are banked is over, even if its panel was cut short.
        if (Prefs.DayRewarded.Value != 0)
            StepDay(+1);

        // Tested after the step above, which clears DayRewarded but moves LevelIndex on. On an
        // unwon first day the owed coins are dropped before leftovers are credited.
        if (!KeepsCoins)
            Prefs.CoinsOwed.Value = 0;
        earnings.CreditLeftovers();

        var saved = DataController.Instance.playerData;
        // Without saved areas the stored index has nothing to refer to, so properties keeps its
        // own.
        if (saved.metaAreas.Count > 0)
            properties.currentAreaIndex = saved.currentAreaIndex;
    }
}
