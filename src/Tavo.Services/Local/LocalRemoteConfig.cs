/*
 * Gives out the defaults until Activate is called; after that GetString asks the live-ops and uses
 * the default only as its fallback. Fetch loads nothing and just reports whether the network is
 * reachable.
 */
namespace Tavo.Services.Local;

/// <summary>Serves the same values as the local live-ops, once they have been activated.</summary>
internal sealed class LocalRemoteConfig(ILiveOps liveOps, INetwork network) : IRemoteConfig
{
    private Dictionary<string, string> fallbacks = [];
    private bool activated;

    /// <summary>
    /// Of pairs with the same key the first wins; without DistinctBy a duplicate would throw. A
    /// second call replaces the whole set.
    /// </summary>
    public void SetDefaults(IEnumerable<KeyValuePair<string, string>> defaults) =>
        fallbacks = defaults.DistinctBy(pair => pair.Key).ToDictionary();

    public void Fetch(TimeSpan cacheAge, Action<FetchStatus> done) => done(network.IsReachable ? FetchStatus.Success : FetchStatus.Failure);

    public void Activate(Action<bool> done) => done(activated = true);

    public string GetString(string key)
    {
        string fallback = fallbacks.GetValueOrDefault(key, "");
        return activated ? liveOps.Get(key, fallback) : fallback;
    }
}
