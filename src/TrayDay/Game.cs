using Tavo.Board;
using Tavo.Data;
using Tavo.Events;
using Tavo.Feedback;
using Tavo.Resources;
using Tavo.Tuning;

namespace Tavo;

/// <summary>The game manager: the player's counters and the pause gate here, start-up and the life of a day in the other files.</summary>
public sealed partial class Game : Singleton<Game>
{
    public readonly PlayerConfiguration playerConfiguration = new();
    public readonly Earnings earnings = new();

    public required Template<Level> levelPrefab;
    public required LevelPropertiesScriptable levelsScriptable;

    /// <summary>The coins that a won day pays.</summary>
    public required int constReward;

    public GameEvent? onLevelStarted;
    public GameEvent? onLevelCompleted;
    public GameEvent? onLevelFailed;

    /// <summary>A serve hand is showing, or about to show, at some customer.</summary>
    public bool showingServeHand;
    public bool isTutorialActive;

    private GameState gate;

    public event Action? OnCoinsChanged;

    public event Action? OnStarsChanged;

    public static Properties properties { get; private set; } = null!;

    public static HapticController haptics { get; private set; } = null!;

    /// <summary>The board, for code that only runs once a day has started. Other code asks <see cref="Level.current"/>.</summary>
    public static Level currentLevel => Level.current ?? throw new InvalidOperationException("No day has started yet.");

    /// <summary>Once the day is won the gate stays shut, whoever sets it, until the next one starts.</summary>
    public static GameState state
    {
        get => Instance.gate;
        set => Instance.gate = Instance.IsDayWon ? GameState.pause : value;
    }

    public static int Coins
    {
        get => Player.coins;
        set
        {
            Store(ref Player.coins, value);
            Instance.OnCoinsChanged?.Invoke();
        }
    }

    /// <summary>The entry of the level list in play. It stops at the last entry, while the day counter goes on.</summary>
    public static int LevelIndex
    {
        get => Player.levelIndex;
        set
        {
            Store(ref Player.levelIndex, value);
            Instance.OnCoinsChanged?.Invoke();
        }
    }

    public static int Stars
    {
        get => Player.stars;
        set
        {
            Store(ref Player.stars, value);
            Instance.OnStarsChanged?.Invoke();
        }
    }

    public static int EnableSound
    {
        get => Player.enableSound;
        set => Store(ref Player.enableSound, value);
    }

    public static int EnableHaptics
    {
        get => Player.enableHaptics;
        set => Store(ref Player.enableHaptics, value);
    }

    public required CoinsStatsScriptable CoinsData { get; init; }

    private static PlayerConfiguration Player => Instance.playerConfiguration;

    /// <summary>
    /// Until it is won, the first day starts afresh after a relaunch, and so does the balance: it is stored from the banking of
    /// the day's rewards on, and the coins still in flight are not carried over.
    /// </summary>
    private static bool KeepsCoins => LevelIndex > 0 || Prefs.DayRewarded.Value != 0;

    public static void Pause() => state = GameState.pause;

    public static void Play() => state = GameState.play;

    /// <summary>Puts back the state that a panel found. Whatever had paused the game may be gone by now, and then play goes on.</summary>
    public static void RestoreState(GameState saved)
    {
        bool stillHeld = Level.current is null || App.Current.Root.FindAll<IHoldsPause>().Exists(holder => holder.HoldsPause);
        state = saved == GameState.pause && stillHeld ? GameState.pause : GameState.play;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        properties = Assets.Properties;
        haptics = Node.Find<HapticController>();
    }

    private static void Store(ref int counter, int value)
    {
        counter = value;
        Player.Save();
    }

    public sealed class PlayerConfiguration
    {
        public int coins;
        public int levelIndex;
        public int enableSound = 1;
        public int enableHaptics = 1;
        public int stars;

        public void Load(int startingCoins, int levelCount)
        {
            coins = Prefs.Coins.Or(startingCoins);

            // Should the index be lost, or lie past the list, the day counter still knows how far the player has come.
            int stored = Prefs.LevelIndex.Or(DataManager.GetUILevelText());
            levelIndex = stored < levelCount ? stored : Math.Min(Prefs.DayCounter.Or(stored), levelCount - 1);
            enableSound = Math.Min(Prefs.EnableSound.Value, 1);
            enableHaptics = Math.Min(Prefs.EnableHaptics.Value, 1);
            stars = Prefs.Stars.Value;
        }

        public void Save()
        {
            if (KeepsCoins)
                Prefs.Coins.Value = coins;
            Prefs.LevelIndex.Value = levelIndex;
            Prefs.EnableSound.Value = enableSound;
            Prefs.EnableHaptics.Value = enableHaptics;
            Prefs.Stars.Value = stars;
        }
    }
}
