using System.Runtime.CompilerServices;
using Tavo.Engine.Storage;
using Tavo.Rendering;
using Tavo.Scenes;
using Tavo.Services.Local;

namespace Tavo.Playtest.Driving;

/// <summary>
/// The real game without a window, on a virtual clock and a data folder of its own, which it can quit and launch again.
/// The game has one current app, so there is one run at a time in a process: a launch ends any other that is still running,
/// such as one that a failed test left behind, so that its managers do not live on into this one.
/// </summary>
public sealed partial class GameRun : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private static GameRun? running;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tray-day-");
    private readonly int seed;
    private App? app;
    private LocalServices? services;
    private SceneRenderer? renderer;
    private int launches;

    public GameRun(int seed = 1)
    {
        this.seed = seed;
        Data = new DataFolder(Path.Combine(folder.FullName, "data")) { FlushToDisk = _ => { }, PauseBeforeRetry = () => { } };
        Journal = new Journal(this);
    }

    public static Typeface Typeface { get; } = new();

    public DataFolder Data { get; }

    public string ContentPath { get; private set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public WallClock Clock { get; } = new();

    public Journal Journal { get; }

    /// <summary>The length of every frame so far, of all launches.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>Runs after each boot and before its first frame, to change assets or stand in for a service.</summary>
    public Action? OnBoot { get; set; }

    /// <summary>Runs after every frame.</summary>
    public Action? OnFrame { get; set; }

    /// <summary>The messages that have been logged since the last launch.</summary>
    public List<string> Log { get; } = [];

    public App App => app ?? throw new InvalidOperationException("The game is not running.");

    public LocalAds Ads => services?.Ads ?? throw new InvalidOperationException("The game is not running.");

    public bool IsRunning => app is not null;

    /// <summary>Start-up is over and the loader has gone.</summary>
    public bool IsStarted => App.Scenes.Current == 1 && !Tavo.Data.DataController.Instance.loader.Active;

    /// <summary>Boots the game, and leaves it before its first frame.</summary>
    public GameRun Launch(LaunchOptions? options = null)
    {
        running?.Kill();
        running = this;
        Log.Clear();
        app = new App(new AppSetup
        {
            Data = Data,
            ContentPath = ContentPath,
            Text = Typeface,
            Seed = unchecked((seed * 7919) + launches++),
            WallClock = Clock,
        });
        app.Log.Logged += Log.Add;
        services = new LocalServices(app);
        Boot.Start(app, services, options ?? new LaunchOptions());
        OnBoot?.Invoke();
        return this;
    }

    /// <summary>Boots the game and waits until the loader has gone.</summary>
    public GameRun Start(LaunchOptions? options = null) => Launch(options).RunUntil(() => IsStarted);

    public void Quit()
    {
        App.Quit();
        Kill();
    }

    /// <summary>Ends the game with no notice. Backups under way are let finish, or a run would not repeat.</summary>
    public void Kill()
    {
        Data.AwaitBackups();
        services?.Dispose();
        app?.Dispose();
        (services, app) = (null, null);
        if (running == this)
            running = null;
    }

    public GameRun Relaunch(bool kill = false)
    {
        if (kill)
            Kill();
        else
            Quit();
        return Start();
    }

    public void Step(float seconds = FrameSeconds)
    {
        Played += TimeSpan.FromSeconds(seconds);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        App.Step(seconds);
        OnFrame?.Invoke();
    }

    public GameRun Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
        return this;
    }

    /// <exception cref="PlaytestException">It did not come true in time.</exception>
    public GameRun RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (int frames = (int)(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames == 0)
                throw new PlaytestException($"Waited {seconds} s in vain for {what}");
            Step();
        }

        return this;
    }

    public void SavePicture(string path, int width = 1920, int height = 1080) =>
        (renderer ??= new SceneRenderer(Typeface)).SavePng(App.Root, path, width, height);

    public void Dispose()
    {
        Kill();
        renderer?.Dispose();
        Data.Dispose();
        folder.Delete(recursive: true);
    }
}
