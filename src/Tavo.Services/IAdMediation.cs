namespace Tavo.Services;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    MediumRectangle,
}

public sealed record AdRevenue(string NetworkName, string AdUnitIdentifier, string Format, double Revenue);

public interface IAdMediation
{
    event Action? Initialised;

    bool IsInitialised { get; }

    string VendorName { get; }

    /// <summary>Calls back with the ad unit's id and the revenue each time an ad of that format pays.</summary>
    void OnRevenuePaid(AdFormat format, Action<string, AdRevenue> callback);
}
