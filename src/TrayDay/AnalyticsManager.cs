/*
 * Turns occasions in the game into reports for two receivers: Publisher gets structured levels,
 * missions and purchases, while Events gets event names and user properties. Level start,
 * completion and failure arrive through listeners attached in OnEnabled; other occasions are
 * direct calls to the Send methods. OnFrame counts the level's time from start to win, and
 * Prefs.TimeInLevel carries it over a pause or relaunch. Senders read the public fields as they
 * stand, so the level and meta fields must be set before the matching call.
 */
using Tavo.Data;
using Tavo.Events;
using Tavo.Services;

namespace Tavo;

public sealed record TargetData(string title, int count);

/// <summary>The one way the game reports: a sender for each occasion, the level timer and the level's counters.</summary>
public sealed partial class AnalyticsManager : Singleton<AnalyticsManager>, IEveryFrame
{
    private const int UserScore = 1;
    private const float MissionCompletedDelay = 0.05f;

    private static readonly Mission TutorialMission = new(IsTutorial: true, "tutorial", "tutorial_1", "1");

    /// <summary>
    /// Shared with the rest of the game: Container, for one, adds the price of a thaw to
    /// coin_spent, and the payload builders read the totals when they run.
    /// </summary>
    public readonly AdditionalData additionalData = new();
    public readonly List<TargetData> targetsOnLevel = [];
    public readonly List<TargetData> remainingTargetsOnLevel = [];

    /// <summary>The day as it is shown.</summary>
    public int levelID = 1;
    public int attemptOnLevel = 1;
    public int moveCountOnLevel;

    public int metaID = 1;
    public string metaName = Prefs.NotAvailable;
    public int metaCoinReward;
    public int metaEnergyReward;
    public int metaTrashReward;

    /// <summary>The stars held plus those still on their way to the counter.</summary>
    public int augmentedStarsCount;

    public required GameEventListener onLevelComplete;
    public required GameEventListener onLevelFailed;
    public required GameEventListener onLevelStart;

    /// <summary>
    /// Keeps the fraction of a second that additionalData.time_in_level cuts off; adding frame
    /// times to the whole number directly would lose them.
    /// </summary>
    private float m_time_in_level;
    private bool m_level_started;
    /// <summary>
    /// Set by SendOrdersServedEvent and overwritten by each order, so the coin balance at the day's
    /// end includes just the latest one.
    /// </summary>
    private int m_last_order_reward;
    private Tween? missionReport;

    private static IPublisherAnalytics Publisher => Sdk.Current.PublisherAnalytics;

    private static IAnalytics Events => Sdk.Current.Analytics;

    private LevelAttempt Attempt => new(levelID, attemptOnLevel, "Level", "Level");

    private Mission MainMission => new(IsTutorial: false, "main", Invariant($"main_{levelID}"), Invariant($"{levelID}"));

    private Mission MetaMission => new(IsTutorial: false, "meta", metaName, Invariant($"{metaID}"));

    public void OnFrame()
    {
        // The clock also stops as soon as the day is won, even if SendLevelCompleted has yet to
        // run.
        if (!m_level_started || Game.Instance.IsDayWon)
            return;
        m_time_in_level += Time.Delta;
        additionalData.time_in_level = (int)m_time_in_level;
    }

    public void SendLevelStarted()
    {
        // Resumes from the saved time before the clock is switched on, so a level continued after
        // a relaunch doesn't count from zero.
        m_time_in_level = additionalData.time_in_level = Prefs.TimeInLevel.Value;
        m_level_started = true;
        GameLog.Write(LevelLine("started"));
        Publisher.LevelStart(Attempt);
        Publisher.MissionStarted(MainMission, GetMissionStartAdditionalData());
        if (levelID == 1)
            SendTutorialStarted();
        SendLevelEvents("started");
    }

    public void SendLevelCompleted()
    {
        // Stopping the clock first keeps the time fixed for the log line, the level report and the
        // delayed mission report.
        m_level_started = false;
        GameLog.Write(Invariant($"{LevelLine("completed")}, time_in_level: {additionalData.time_in_level}"));
        var reward = GetReward(Game.Instance.constReward);
        Publisher.LevelComplete(Attempt, reward, GetAdditionalData());
        // The mission and its payload are built when the delay ends, not here, so levelID and the
        // counters must still describe the finished day 0.05 seconds later. The reward is computed
        // beforehand and is the same in both reports.
        missionReport = After(
            MissionCompletedDelay, () => Publisher.MissionCompleted(MainMission, UserScore, GetMissionCompleteAdditionalData(), reward));
        SendLevelEvents("completed");
        // Clears just the saved time; additionalData keeps its value, which the delayed report
        // still reads.
        Prefs.TimeInLevel.Value = 0;
    }

    public void SendLevelFailed()
    {
        GameLog.Write(LevelLine("failed"));
        Publisher.LevelFail(Attempt);
        SendLevelEvents("failed");
    }

    public void SendCustomEvent(string _message, bool _withLevelID)
    {
        GameLog.Write(_withLevelID ? Invariant($"{_message}, level {levelID:00}") : _message);
        // With a level the event goes out twice: on level 7, "x" is logged as "level_07_x" and
        // then as plain "x", so it can be counted per level and overall.
        if (_withLevelID)
            Events.LogEvent(WithLevel(_message));
        Events.LogEvent(_message);
    }

    /// <summary>
    /// Balances are read at the call. BuyThaw calls this before it removes the coins, so that
    /// report shows the balance before the price is taken.
    /// </summary>
    public void SendEconomyEvent(string _purchaseName, int _spentAmount, int _recievedAmount) => Publisher.EconomyEvent(
        new Purchase(_purchaseName, GetReward(_spentAmount), AdsManager.GetEnergyReward(_recievedAmount), "General"), GetEconomyData());

    public void SendOrdersServedEvent(int items_count_in_order, int order_reward)
    {
        // Stored for CoinsAtDayEnd, which needs it if this order turns out to be the day's last.
        m_last_order_reward = order_reward;
        Publisher.MissionStep(
            MainMission, UserScore, GetMissionStepAdditionalData(items_count_in_order, order_reward), GetReward(order_reward));
    }

    public void SendTutorialStep(int _step)
    {
        string name = Invariant($"tutorial_step_{_step:00}_completed");
        GameLog.Write(name);
        // The publisher's step carries no number; only the event name tells steps apart, such as
        // "tutorial_step_03_completed" for 3.
        Publisher.MissionStep(TutorialMission, UserScore, null, null);
        Events.LogEvent(name);
    }

    public void SendTutorialCompleted()
    {
        Publisher.MissionCompleted(TutorialMission, UserScore, null, null);
        SendCustomEvent("tutorial_completed", false);
    }

    public void SendMetaTutorialStep(int _step) => Events.LogEvent(Invariant($"meta_tutorial_step_{_step:00}_completed"));

    public void SendMetaMissionStartEvent()
    {
        Publisher.MissionStarted(MetaMission, GetMetaMissionStartAdditionalData());
        // Records the area under way and marks its completion as not yet reported;
        // SendMetaMissionCompleteEvent sets that mark to 1.
        Prefs.CurrentMeta.Value = metaName;
        Prefs.AreaCompletedEventSent.Value = 0;
    }

    public void SendMetaMissionStepEvent(string _stepName) =>
        Publisher.MissionStep(MetaMission, UserScore, GetMetaMissionStepAdditionalData(_stepName), null);

    public void SendMetaMissionCompleteEvent()
    {
        Publisher.MissionCompleted(MetaMission, UserScore, GetMetaMissionCompleteAdditionalData(), GetMissionReward());
        // Saves the id of the following area, while the metaID field stays as it is: finishing
        // area 3 stores 4.
        Prefs.CurrentMetaId.Value = metaID + 1;
        Prefs.AreaCompletedEventSent.Value = 1;
    }

    public void SendABCohort(string _experimentName, string _experimentGroup, Payload? _additionalData)
    {
        Prefs.ExperimentName.Value = _experimentName;
        GameLog.Write($"Active a/b: {_experimentName} - {_experimentGroup}");
        Publisher.AbCohort(_experimentName, _experimentGroup, _additionalData);
        Events.SetUserProperty("experiment_name", _experimentName);
        Events.SetUserProperty("experiment_cohort", _experimentGroup);
    }

    public void ClearABCohort(string _experimentName)
    {
        Publisher.ClearAbCohort(_experimentName);
        Prefs.ExperimentName.Value = Prefs.NotAvailable;
    }

    /// <summary>
    /// The colour counts for tiles only: "tile" with colour 3 is listed as "tile_3", and other
    /// names are kept unchanged.
    /// </summary>
    public void AddTarget(string _name, int _amount, int _colorID, bool _remaining) =>
        (_remaining ? remainingTargetsOnLevel : targetsOnLevel).Add(new(_name == "tile" ? Invariant($"tile_{_colorID}") : _name, _amount));

    public void ResetVariables(bool _resetAttempt)
    {
        // Passing false leaves everything untouched, including the time and the target lists, so
        // the attempt simply goes on.
        if (!_resetAttempt)
            return;
        additionalData.Reset();
        m_time_in_level = m_last_order_reward = moveCountOnLevel = 0;
        attemptOnLevel = 1;
        targetsOnLevel.Clear();
        remainingTargetsOnLevel.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // Counters resume only within their level: those of a day that was won before the game closed are not the next day's.
        if (Prefs.InLevel.Value == 0)
            additionalData.Reset();
        // Comes after the possible reset so that the saved time stands. A pause before the level
        // starts then writes the same value back instead of overwriting it.
        additionalData.time_in_level = Prefs.TimeInLevel.Value;
    }

    protected override void OnEnabled()
    {
        onLevelComplete.Listen(SendLevelCompleted);
        onLevelFailed.Listen(SendLevelFailed);
        onLevelStart.Listen(SendLevelStarted);
        App.Current.Pausing += StoreLevelTime;
        App.Current.Quitting += OnQuitting;
    }

    /// <summary>
    /// Mirrors OnEnabled line for line; a handler left attached would report twice once the object
    /// is enabled again.
    /// </summary>
    protected override void OnDisabled()
    {
        onLevelComplete.StopListening(SendLevelCompleted);
        onLevelFailed.StopListening(SendLevelFailed);
        onLevelStart.StopListening(SendLevelStarted);
        App.Current.Pausing -= StoreLevelTime;
        App.Current.Quitting -= OnQuitting;
    }

    private void OnQuitting()
    {
        // The last day's mission report may still be waiting out its delay, so it is dealt with
        // before the app goes; it is null if no day was completed in this session.
        missionReport?.Finish();
        StoreLevelTime();
    }

    private void StoreLevelTime() => Prefs.TimeInLevel.Value = additionalData.time_in_level;

    private void SendTutorialStarted()
    {
        Publisher.MissionStarted(TutorialMission, null);
        SendCustomEvent("tutorial_started", false);
    }

    private void SendLevelEvents(string what)
    {
        Events.LogEvent(WithLevel(what));
        Events.LogEvent($"level_{what}");
    }

    /// <summary>
    /// Pads the level to two digits: 7 gives "level_07_started" and 120 gives "level_120_started".
    /// </summary>
    private string WithLevel(string what) => Invariant($"level_{levelID:00}_{what}");

    private string LevelLine(string what) => Invariant($"{WithLevel(what)}, attempt: {attemptOnLevel}, move_count: {moveCountOnLevel}");
}
