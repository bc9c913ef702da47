/*
 * Decides whether an ad may be shown, passes it to the SDK's ad service and reports it to
 * analytics. Init reads the remote parameters and subscribes to the revenue of each ad format.
 * Interstitials and banners read the parameters afresh at each attempt, while rewarded ads depend
 * only on one being ready. Interstitials and rewarded ads end in AdEnded, which restarts the clock
 * that spaces out interstitials.
 */
using Tavo.Events;
using Tavo.Remotes;
using Tavo.Services;

namespace Tavo;

/// <summary>
/// The one way the game shows ads: it keeps the interstitial's gates, reports each showing and drives the banner channels.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public GameEvent? onBannerHide;
    public GameEvent? onBannerShow;

    private bool inter_on_off;
    private int first_ad_after_seconds;
    private int ads_frequency;
    private bool show_banner;
    /// <summary>
    /// In seconds of Time.Real, and 0 until an ad has ended. With ads_frequency at 60 and
    /// first_ad_after_seconds at 30, the first interstitial therefore still waits until 60.
    /// </summary>
    private float last_time_ads_shown;

    private static IPublisherAds Ads => Sdk.Current.Ads;

    public static Reward GetCoinReward(int _amount) => new(new CurrencyAmount("coin", "soft", _amount));

    /// <summary>
    /// Rewards know energy as "meta", the same name that the reports use for energy spent.
    /// </summary>
    public static Reward GetEnergyReward(int _amount) => new(new CurrencyAmount("meta", "soft", _amount));

    /// <summary>Whether a rewarded ad can be shown; when none can, that is logged.</summary>
    public static bool CheckRewardedReady(string complaint = "rv is not ready")
    {
        if (!Ads.IsRewardedReady)
            GameLog.Write(complaint);
        return Ads.IsRewardedReady;
    }

    public void Init()
    {
        PrepareParameters();
        PrepareCallBacks();
    }

    public void TryShowRewarded(string _placement, Action? _onRewarded, Action? _onClosed = null, Reward? _reward = null)
    {
        // Neither callback runs in this case, so a caller that must go on regardless has to check
        // CheckRewardedReady first.
        if (!Ads.IsRewardedReady)
            return;

        AnalyticsManager.Instance.SendCustomEvent("rv_impression", false);
        AnalyticsManager.Instance.SendCustomEvent(_placement, false);
        // Both callbacks pass through AdEnded, so a rewarded ad also puts off the next
        // interstitial.
        Ads.ShowRewarded(_placement, () => AdEnded(_onRewarded), Closed, _reward);

        void Closed()
        {
            GameLog.Write("rv closed");
            AdEnded(_onClosed);
        }
    }

    /// <summary>Shows an interstitial if every gate lets it. A refused one never calls <paramref name="_onClosed"/>.</summary>
    public void TryShowInterstitial(string _placement, Action? _onClosed = null)
    {
        if (!Ads.IsInterstitialReady)
            return;

        PrepareParameters();
        float now = (float)Time.Real, sinceLastAd = now - last_time_ads_shown;
        // The gates are tried in turn and only the first that refuses is logged. With a frequency
        // of 90 and the last ad ended at 100, an attempt at 150 is told to wait 40 seconds more,
        // and one at 190 passes.
        if (!inter_on_off)
        {
            Log("Interstitial can't be shown cause it is OFF.");
        }
        else if (now < first_ad_after_seconds)
        {
            Log(Invariant($"Interstitial can't be shown due to first ad after seconds restriction. Time since start: {now}s."));
        }
        else if (sinceLastAd < ads_frequency)
        {
            Log(Invariant($"Insterstitial can't be shown due to ads frequency. Need to wait :\u00a0{ads_frequency - sinceLastAd}s."));
        }
        else
        {
            AnalyticsManager.Instance.SendCustomEvent("inter_impression", false);
            Ads.ShowInterstitial(_placement, () => AdEnded(_onClosed));
        }
    }

    public void TryShowBanner()
    {
        // With banners switched off remotely, the hide event is raised instead of the show event,
        // so listeners hear which of the two applies.
        PrepareParameters();
        (show_banner ? onBannerShow : onBannerHide)?.TriggerEvent();
        if (show_banner)
            Ads.ShowBanner();
    }

    public void TryHideBanner()
    {
        // Hiding does not ask show_banner, so it works whatever the remote value has become.
        onBannerHide?.TriggerEvent();
        Ads.HideBanner();
    }

    private static void PrepareCallBacks()
    {
        foreach (var format in Enum.GetValues<AdFormat>())
            Sdk.Current.Mediation.OnRevenuePaid(format, OnAdRevenuePaidEvent);
    }

    private static void OnAdRevenuePaidEvent(string adUnitId, AdRevenue paid) => Sdk.Current.Analytics.LogEvent("ad_impression", new Payload
    {
        ["ad_platform"] = Sdk.Current.Mediation.VendorName,
        ["ad_source"] = paid.NetworkName,
        ["ad_unit_name"] = paid.AdUnitIdentifier,
        ["ad_format"] = paid.Format,
        ["value"] = paid.Revenue,
        ["currency"] = "USD",
    });

    private void PrepareParameters()
    {
        var remotes = RemoteManager.Instance;
        inter_on_off = remotes.GetSharedValue<bool>("inter_on_off");
        first_ad_after_seconds = remotes.GetSharedValue<int>("first_ad_after_seconds");
        ads_frequency = remotes.GetSharedValue<int>("ads_frequency");
        show_banner = remotes.GetSharedValue<bool>("show_banner");
        Log("Preparing parameters");
    }

    private void AdEnded(Action? then)
    {
        // The clock is set before the callback runs, so an interstitial attempted from within it
        // is already held to the spacing.
        last_time_ads_shown = (float)Time.Real;
        then?.Invoke();
    }
}
