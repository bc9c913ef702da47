using Tavo.Engine;

namespace Tavo.Services.Local;

/// <summary>Answers everything the game asks of its services without anything leaving the machine.</summary>
public sealed class LocalServices : IPublisherCore, IAttribution, INetwork, IHaptics, IDisposable
{
    private readonly ServicesFile file;
    private readonly AnalyticsJournal journal;

    /// <param name="haptics">What can rumble; without it a haptic does nothing.</param>
    public LocalServices(App app, IHaptics? haptics = null)
    {
        file = new ServicesFile(app.Data);
        journal = new AnalyticsJournal(app.Data, app.Setup.WallClock);
        Ads = new LocalAds(file);
        var liveOps = new LocalLiveOps(file);
        Set = new ServiceSet
        {
            Core = this,
            Ads = Ads,
            PublisherAnalytics = journal,
            LiveOps = liveOps,
            Mediation = Ads,
            Analytics = journal,
            RemoteConfig = new LocalRemoteConfig(liveOps, this),
            Attribution = this,
            Haptics = haptics ?? this,
            Network = this,
        };
        app.FrameStarting += OnFrame;
    }

    public event Action? Initialised;

    public ServiceSet Set { get; }

    /// <summary>The ads, for the card and the strip that show them.</summary>
    public LocalAds Ads { get; }

    public bool IsInitialised { get; private set; }

    public SplashSettings Splash { get; } = new(AsyncLoading: true, UseSecondLogo: false, SecondLogoSeconds: 0);

    public bool IsReachable => file.ReadNow().Online;

    public void RequestAdvertisingId(Action<string> answer) => answer(file.Settings.AdvertisingId);

    public void Dispose() => journal.Dispose();

    void IHaptics.Play(HapticPreset preset)
    {
        // There is nothing to rumble.
    }

    private void OnFrame()
    {
        file.Watch(Time.Real);
        if (IsInitialised)
            return;
        IsInitialised = true;
        Initialised?.Invoke();
        Ads.Initialise();
    }
}
