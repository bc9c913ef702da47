/*
 * Keeps the state of pretend ads: the one showing, the banner, and who listens for revenue.
 * Showing an ad stores it, raises Changed so that a listener can draw it, and reports revenue at
 * once. Close then takes the ad away and runs the callbacks it carried. Readiness comes from the
 * settings file, combined with whether an ad is already up.
 */
namespace Tavo.Services.Local;

/// <summary>An ad that is on the screen.</summary>
public sealed record LocalAd(string Placement, Action? OnRewarded, Action OnClosed)
{
    public const float Seconds = 5;

    /// <summary>
    /// Only a rewarded ad carries this callback; ShowInterstitial passes null for it.
    /// </summary>
    public bool IsRewarded => OnRewarded is not null;
}

/// <summary>Ads that sell nothing. This keeps their state; whoever listens shows them and calls <see cref="Close"/>.</summary>
public sealed class LocalAds : IPublisherAds, IAdMediation
{
    private readonly ServicesFile file;
    private readonly Dictionary<AdFormat, Action<string, AdRevenue>?> revenueListeners = [];

    internal LocalAds(ServicesFile file) => this.file = file;

    public event Action? Initialised;

    /// <summary>An ad or the banner has come or gone.</summary>
    public event Action? Changed;

    public bool IsInitialised { get; private set; }

    public string VendorName => "local";

    public LocalAd? Showing { get; private set; }

    public bool IsBannerShown { get; private set; }

    /// <summary>
    /// Not ready while any ad is up, whatever the settings say.
    /// </summary>
    public bool IsRewardedReady => file.Settings.RewardedReady && Showing is null;

    public bool IsInterstitialReady => file.Settings.InterstitialReady && Showing is null;

    public void ShowRewarded(string placement, Action onRewarded, Action onClosed, Reward? reward) =>
        Show(AdFormat.Rewarded, new LocalAd(placement, onRewarded, onClosed));

    public void ShowInterstitial(string placement, Action onClosed) => Show(AdFormat.Interstitial, new LocalAd(placement, null, onClosed));

    /// <summary>
    /// A repeated call while the banner is up neither raises Changed nor reports revenue again.
    /// </summary>
    public void ShowBanner()
    {
        if (IsBannerShown)
            return;
        IsBannerShown = true;
        Changed?.Invoke();
        ReportRevenue(AdFormat.Banner);
    }

    public void HideBanner()
    {
        IsBannerShown = false;
        Changed?.Invoke();
    }

    /// <summary>
    /// Adding to a missing entry works because a null delegate plus a callback is the callback.
    /// Later callbacks join the same format and run in the order they were added.
    /// </summary>
    public void OnRevenuePaid(AdFormat format, Action<string, AdRevenue> callback) =>
        revenueListeners[format] = revenueListeners.GetValueOrDefault(format) + callback;

    public void Close(bool watchedToTheEnd)
    {
        if (Showing is not { } ad)
            return;
        // Cleared before the callbacks run, so that one of them can show the next ad without its
        // being wiped here. It also makes a second Close do nothing.
        Showing = null;
        Changed?.Invoke();
        if (watchedToTheEnd)
            ad.OnRewarded?.Invoke();
        ad.OnClosed();
    }

    internal void Initialise()
    {
        // Set before the event, so handlers that read the property already find it true.
        IsInitialised = true;
        Initialised?.Invoke();
    }

    private void Show(AdFormat format, LocalAd ad)
    {
        Showing = ad;
        Changed?.Invoke();
        ReportRevenue(format);
    }

    private void ReportRevenue(AdFormat format)
    {
        // AdFormat.Rewarded gives the name "rewarded" and the unit "local-rewarded".
        string name = format.ToString().ToLowerInvariant(), unit = $"{VendorName}-{name}";
        revenueListeners.GetValueOrDefault(format)?.Invoke(unit, new AdRevenue(VendorName, unit, name, Revenue: 0));
    }
}
