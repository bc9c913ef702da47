namespace Tavo.Services;

/// <summary>Everything that the game asks of the world outside it. All callbacks arrive on the main thread.</summary>
public sealed record ServiceSet
{
    public required IPublisherCore Core { get; init; }

    public required IPublisherAds Ads { get; init; }

    public required IPublisherAnalytics PublisherAnalytics { get; init; }

    public required ILiveOps LiveOps { get; init; }

    public required IAdMediation Mediation { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IHaptics Haptics { get; init; }

    public required INetwork Network { get; init; }
}
