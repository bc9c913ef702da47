using System.Text.Json.Serialization;

namespace Tavo.Remotes;

/// <summary>The local default of every remote key.</summary>
public sealed class RemoteConfigsScriptable
{
    [JsonPropertyName("parameters")]
    public required List<Remote> Parameters { get; init; }

    /// <summary>The first entry with that key, or one without a value.</summary>
    public Remote GetKey(string key) => Parameters.Find(remote => remote.key == key) ?? new Remote(Remote.None, Remote.None);
}
