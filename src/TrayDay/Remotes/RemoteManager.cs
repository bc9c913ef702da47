using Tavo.Services;

namespace Tavo.Remotes;

/// <summary>Answers every read of a remote value: the live one over the local default. Nothing is cached.</summary>
public sealed class RemoteManager : Singleton<RemoteManager>
{
    public required Label messageText;

    private bool isRemoteDataReady;

    public RemoteConfigsScriptable Remotes { get; } = Assets.Remotes;

    public bool GetIsReady() => isRemoteDataReady;

    /// <summary>Reads a bool, an int, a float or a string.</summary>
    public T GetSharedValue<T>(string _key)
    {
        var local = Remotes.GetKey(_key);
        var live = Sdk.Current.LiveOps;
        object? value = Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.Boolean => live.Get(_key, local.BoolValue()),
            TypeCode.Int32 => live.Get(_key, local.IntValue()),
            TypeCode.Single => live.Get(_key, local.FloatValue()),
            TypeCode.String => live.Get(_key, local.StringValue()),
            _ => null,
        };
        if (value is T typed)
            return typed;
        GameLog.Error($"Unsupported type: {typeof(T).FullName}");
        return default!;
    }

    /// <summary>
    /// Hands the local defaults to the analytics service's remote configuration, the other possible source of these values.
    /// </summary>
    public void SetDefaults()
    {
        Log("Setting Remote Defaults");
        Sdk.Current.RemoteConfig.SetDefaults(Remotes.Parameters.Select(remote => KeyValuePair.Create(remote.key, remote.StringValue())));
    }

    public void FetchRemoteConfig()
    {
        Log("Fetching Remote Data");
        Sdk.Current.RemoteConfig.Fetch(cacheAge: TimeSpan.Zero, OnFetched);
    }

    /// <summary>Takes the remote configuration's values as the local defaults.</summary>
    public void GetRemotes()
    {
        foreach (var remote in Remotes.Parameters)
            remote.SetStringValue(Sdk.Current.RemoteConfig.GetString(remote.key));
    }

    protected override void OnFirstFrame() => Run(AwaitCore());

    private IEnumerable<Wait> AwaitCore()
    {
        while (!Sdk.Current.Core.IsInitialised)
            yield return Wait.Frame;
        isRemoteDataReady = true;
        messageText.Text = Remotes.GetKey("remote_message").StringValue();
    }

    private void OnFetched(FetchStatus status)
    {
        if (status != FetchStatus.Success)
        {
            Log(status == FetchStatus.Failure ? "Remote Data failed." : "Remote Data Latest fetch still pending");
            return;
        }

        Sdk.Current.RemoteConfig.Activate(activated =>
        {
            Log("Remote Data is ready.");
            isRemoteDataReady = activated;
        });
    }
}
