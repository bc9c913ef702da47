namespace Tavo.Services;

/// <summary>Values that can be changed without a new build. Each read gives the fallback when there is no usable live value.</summary>
public interface ILiveOps
{
    Task<bool> FetchAndUpdate();

    bool Get(string key, bool fallback);

    int Get(string key, int fallback);

    float Get(string key, float fallback);

    string Get(string key, string fallback);
}
