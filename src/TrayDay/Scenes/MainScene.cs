/*
 * Assembles the main scene from a group of manager nodes and a canvas of screens. Build makes the
 * loader first, then the managers, and then calls BuildScreens, which passes the payments sheet,
 * the counters and the timer from one view builder to the next. One Channels object is made per
 * build and shared by reference: Game gets the level channels, AnalyticsManager listens on those
 * same channels, and AdsManager gets the two for the banner. A part given a channel from another
 * Channels object would not be connected to the rest.
 */
using Tavo.Data;
using Tavo.Events;
using Tavo.Feedback;
using Tavo.Offers;
using Tavo.Remotes;
using Tavo.Services.Local;
using Tavo.TestDevice;

namespace Tavo.Scenes;

/// <summary>The event channels of the main scene.</summary>
internal sealed class Channels
{
    public GameEvent LevelStarted { get; } = new();

    public GameEvent LevelCompleted { get; } = new();

    public GameEvent LevelFailed { get; } = new();

    public GameEvent BannerShown { get; } = new();

    public GameEvent BannerHidden { get; } = new();
}

/// <summary>The managers, each on a node of its own that is never hidden, and the canvas with every screen.</summary>
internal static class MainScene
{
    public static Node Build(LocalAds ads, LaunchOptions options)
    {
        var scene = Kit.Loose("Main scene");
        var channels = new Channels();

        // Nodes come to life in this order, and the screens expect the managers to be there.
        var managers = scene.Group("Managers");
        var canvas = scene.Sheet("Canvas");
        // This comes before the managers because DataController takes the loader and RemoteManager
        // takes the message label on it.
        var loader = LoadingScene.Loader(canvas, out var remoteMessage);

        managers.Group("DataController").Add(new DataController
        {
            loader = loader,
            noWifiUI = LoadingScene.OfflineNotice(canvas),
            manuelLoader = true,
        });
        managers.Group("RemoteManager").Add(new RemoteManager { messageText = remoteMessage });
        managers.Group("AdsManager").Add(new AdsManager { onBannerShow = channels.BannerShown, onBannerHide = channels.BannerHidden });
        // The listeners wrap the very channels that Game receives below, which is how the two
        // managers are linked without knowing each other.
        managers.Group("AnalyticsManager").Add(new AnalyticsManager
        {
            onLevelStart = new GameEventListener(channels.LevelStarted),
            onLevelComplete = new GameEventListener(channels.LevelCompleted),
            onLevelFailed = new GameEventListener(channels.LevelFailed),
        });
        managers.Group("SoundManager").Add(new SoundManager { Sounds = Assets.Sounds });
        managers.Group("DailyReset").Add(new DailyReset());
        // Without a day in the launch options the toggle is off and the 0 only fills the field.
        // With day 3 the toggle is on and the index is 3.
        managers.Group("LevelTester").Add(new LevelTester { testToggle = options.Day is not null, dayIndex = options.Day ?? 0 });
        // Add returns the component, so Node steps back to the node and puts Game beside
        // HapticController on it.
        managers.Group("Game").Add(new HapticController()).Node.Add(new Game
        {
            levelPrefab = BoardViews.Board,
            levelsScriptable = Assets.Levels,
            constReward = Assets.Levels.constReward,
            CoinsData = Assets.Coins,
            onLevelStarted = channels.LevelStarted,
            onLevelCompleted = channels.LevelCompleted,
            onLevelFailed = channels.LevelFailed,
        });

        BuildScreens(canvas, managers, channels, ads);
        return scene;
    }

    /// <summary>
    /// The order follows what the builders need: the payments sheet goes into the counters, the
    /// counters into the HUD, and the timer that the HUD returns into the extra time card.
    /// </summary>
    private static void BuildScreens(Node canvas, Node managers, Channels channels, LocalAds ads)
    {
        canvas.Sheet("Café", Depth.Backdrop).Backdrop("board/cafe-front");
        var payments = canvas.Sheet("Payments", Depth.Effects);
        var counters = CounterViews.Build(canvas, managers, payments);
        var timer = HudViews.Build(canvas, counters, payments, channels);
        MenuViews.Build(canvas, payments);

        // The cards share this sheet and its depth of 400. The debug menu hangs from the canvas
        // instead, at 380, and so stays under an open card.
        var modals = canvas.Sheet("Modals", Depth.Modal);
        DayEndViews.Completed(modals);
        DayEndViews.Failed(modals);
        DayEndViews.TimesUp(modals);
        DayEndViews.ExtraTime(modals, timer);
        OfferViews.Energy(modals);
        OfferViews.Trash(modals);
        MenuViews.EarnStars(modals);
        MenuViews.Gift(modals);
        SettingsViews.Settings(modals);
        SettingsViews.Debug(canvas);

        Effects.Confetti(canvas);
        HudViews.SavingStrip(canvas);
        AdViews.Build(canvas, channels, ads);
        canvas.Add(new MenuManager { notification = HudViews.CoinsNotice(canvas), messageTemplate = HudViews.Message });
    }
}
