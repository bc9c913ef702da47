namespace Tavo.Services;

public interface IPublisherAds
{
    bool IsRewardedReady { get; }

    bool IsInterstitialReady { get; }

    /// <summary>An ad watched to its end rewards and then closes; a skipped one only closes.</summary>
    void ShowRewarded(string placement, Action onRewarded, Action onClosed, Reward? reward);

    void ShowInterstitial(string placement, Action onClosed);

    void ShowBanner();

    void HideBanner();
}
