/*
 * Sets up the source-generated JSON metadata for the content types, with strict options and two
 * converters for values written as plain strings. SpriteConverter turns a path into a picture
 * through Assets, and ColorConverter parses a colour; both report bad text as a JsonException.
 * PlayerData is listed here to be read as strictly as other content, while the player's own save
 * goes through SaveFormat.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Feedback;
using Tavo.Hud;
using Tavo.Meta;
using Tavo.Offers;
using Tavo.Remotes;
using Tavo.Resources;
using Tavo.TestDevice;
using Tavo.Tuning;

namespace Tavo;

/// <summary>Content is read strictly: a missing, misspelt or mistyped field is an error that names it.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    GenerationMode = JsonSourceGenerationMode.Metadata,
    Converters = [typeof(SpriteConverter), typeof(ColorConverter)])]
[JsonSerializable(typeof(Properties))]
[JsonSerializable(typeof(LevelPropertiesScriptable))]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(CoinsStatsScriptable))]
[JsonSerializable(typeof(RemoteConfigsScriptable))]
[JsonSerializable(typeof(ResourceScriptable))]
[JsonSerializable(typeof(SoundsScriptable))]
[JsonSerializable(typeof(MetaRewardsScriptable))]
[JsonSerializable(typeof(AreaLayouts))]
[JsonSerializable(typeof(TestDevicesScriptable))]
[JsonSerializable(typeof(BoosterScriptable))]
[JsonSerializable(typeof(EnergyPurchaseItem))]
internal sealed partial class ContentJson : JsonSerializerContext;

/// <summary>A picture is written as its path below art/, without the ending.</summary>
internal sealed class SpriteConverter : JsonConverter<Sprite>
{
    /// <summary>
    /// Lets a JSON null reach Read, which refuses it with a message of its own.
    /// </summary>
    public override bool HandleNull => true;

    public override Sprite Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            return Assets.Picture(reader.GetString() ?? throw new JsonException("A picture is needed."));
        }
        catch (ContentException error)
        {
            // The serializer adds the JSON path to a JsonException that leaves a converter, but
            // not to a ContentException, so the type is changed here to keep the field traceable.
            // Only the message is carried over.
            throw new JsonException(error.Message);
        }
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}

internal sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour is written as #rrggbb.");

    /// <summary>
    /// Colours are only ever read, so serializing a value that holds one with these options throws.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => throw new NotSupportedException();
}
