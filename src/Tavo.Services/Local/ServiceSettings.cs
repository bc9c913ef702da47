/*
 * Holds the values that apply where the JSON leaves a property out, and the generated context that
 * reads and writes them in camel case. An explicit null for a property is a parse error, not a way
 * to get its default.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavo.Services.Local;

/// <summary>The content of services.json.</summary>
internal sealed class ServiceSettings
{
    public bool Online { get; set; } = true;

    public Dictionary<string, JsonElement> LiveOps { get; set; } = [];

    public bool RewardedReady { get; set; } = true;

    public bool InterstitialReady { get; set; } = true;

    public string AdvertisingId { get; set; } = "";
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ServiceSettings))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
