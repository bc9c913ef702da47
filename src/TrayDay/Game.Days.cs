/*
 * Runs a day from its start to a win or a failure, and steps between days. StartLevel clears what
 * the previous day left pending, sets up the board and opens the pause gate; Celebrate shuts it
 * and schedules the confetti and the panel. Two counters move together: currentLevelIndex stops at
 * the last entry of the level list, while the day counter, kept from 0, goes on.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Feedback;

namespace Tavo;

public sealed partial class Game
{
    private const float CheerDelay = 0.5f;
    private const float CompletedPanelDelay = 2.5f;

    private int currentLevelIndex;
    private Tween? cheer;
    private Tween? completedPanelOpening;

    /// <summary>True from the last order of a day until the next day starts.</summary>
    public bool IsDayWon { get; private set; }

    private int LastLevelIndex => levelsScriptable.levels.Count - 1;

    public void StartLevel()
    {
        // Has to come before Play in CheckNewLevelSettings, because the state setter turns every
        // value into pause while the day is won.
        IsDayWon = false;
        // A celebration still pending would otherwise fire its confetti or open its panel over the
        // new day.
        cheer?.Stop();
        completedPanelOpening?.Stop();
        earnings.SettleAll();

        // The board is spawned only when there is none; later days reuse it.
        var level = Level.current ?? levelPrefab.Spawn(App.Current.Root);
        SetLevel_CategoryAndtTileIndexes(currentLevelIndex);
        LevelIndex = currentLevelIndex;
        level.InitLevel(levelsScriptable.levels[currentLevelIndex]);
        CheckNewLevelSettings();

        // The player left between the last serve, which has reported the day, and its panel.
        if (level.AllOrdersCompleted)
            Celebrate();
    }

    /// <summary>Saves the newest food that a level has to offer. A level that unlocks nothing has the one of the level before it.</summary>
    public void SetLevel_CategoryAndtTileIndexes(int _index)
    {
        // For index 2 this looks through levels 0, 1 and 2 and takes the last entry that any of
        // them activates. If there is none, the saved indexes stay as they are.
        var newest = levelsScriptable.levels.Take(_index + 1).SelectMany(level => level.activatedCategoriesAndTiles).LastOrDefault();
        if (newest is null)
            return;
        DataController.Instance.SetCurrentCategoryIndex(newest.categoryIndex);
        DataController.Instance.SetCurrentTileIndex(newest.tileIndexes[^1]);
    }

    public void CheckNewLevelSettings()
    {
        Play();
        MenuManager.PanelGame.InitLevelsUi(DataManager.GetUILevelText());
        MenuManager.PanelGame.RefreshCoins();
    }

    public void IncreaseLevelID()
    {
        StepDay(+1);
        AnnounceDay();
    }

    public void DecreaseLevelID()
    {
        StepDay(-1);
        DataController.Instance.SetLevel(DataManager.GetUILevelText() + 1);
    }

    public void NextLevel(bool increaseLevel)
    {
        if (increaseLevel)
            IncreaseLevelID();
        StartLevel();
    }

    public void PrevLevel(bool decreaseLevel)
    {
        if (decreaseLevel)
            DecreaseLevelID();
        StartLevel();
    }

    /// <summary>Wins the day, once, whatever the pause gate says.</summary>
    public void GameWin()
    {
        // Celebrate sets the flag, so a second call ends here. It also runs before the event, so
        // listeners find the day already won and the gate shut.
        if (IsDayWon)
            return;
        Celebrate();
        onLevelCompleted?.TriggerEvent();
    }

    public void GameFail()
    {
        // The Pause below makes a repeated call end here, and a won day cannot fail because its
        // gate is shut.
        if (state != GameState.play)
            return;
        Pause();
        MenuManager.PanelFailed.SetEnabled(true, true);
        SoundManager.Instance.PlaySound(SoundEffectsEnum.Lose);
    }

    /// <summary>
    /// Drops what belongs to the day being left. A DayRewarded mark that stayed would make
    /// LoadPlayer step one day further at the next launch.
    /// </summary>
    private static void LeaveDay()
    {
        DataController.Instance.ClearOrders();
        Prefs.DayRewarded.Value = 0;
    }

    private static void AnnounceDay()
    {
        AnalyticsManager.Instance.levelID = DataManager.GetUILevelText() + 1;
        DataController.Instance.SetLevel(AnalyticsManager.Instance.levelID);
    }

    /// <summary>
    /// Shared by GameWin and by StartLevel for a day found already complete; only GameWin raises
    /// onLevelCompleted.
    /// </summary>
    private void Celebrate()
    {
        IsDayWon = true;
        Pause();
        Level.current?.SaveAllLinesData();
        cheer = After(CheerDelay, () =>
        {
            ConfettiController.Instance.LevelCompleteConfetti();
            SoundManager.Instance.PlaySound(SoundEffectsEnum.Win);
        });
        completedPanelOpening = After(CompletedPanelDelay, () => MenuManager.PanelCompleted.SetEnabled(true, true));
    }

    private void StepDay(int step)
    {
        LeaveDay();
        // With 10 levels, index 9 and day counter 14, a step of +1 leaves the index at 9 and moves
        // the counter to 15. A step back from zero leaves both at zero.
        LevelIndex = currentLevelIndex = Math.Clamp(currentLevelIndex + step, 0, LastLevelIndex);
        DataManager.SetUILevelText(Math.Max(DataManager.GetUILevelText() + step, 0));
    }
}
