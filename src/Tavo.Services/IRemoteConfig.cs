namespace Tavo.Services;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>The analytics service's own store of remote values, a second source beside <see cref="ILiveOps"/>.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IEnumerable<KeyValuePair<string, string>> defaults);

    void Fetch(TimeSpan cacheAge, Action<FetchStatus> done);

    /// <summary>Puts the fetched values to use, and answers whether that worked.</summary>
    void Activate(Action<bool> done);

    string GetString(string key);
}
