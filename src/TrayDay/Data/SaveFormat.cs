/*
 * Turns the player's record into JSON text and back. Writing goes through the generated SaveJson
 * serializer into one shared buffer, while reading walks the parsed document by hand, from Player
 * down to the single slots and pictures. The small extension methods at the end make that walk
 * forgiving: they return a fallback where a member is missing or has the wrong type. Values that
 * are well formed but impossible pass through here and are left to SaveRepair.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavo.Data;

/// <summary>
/// The text of the save file. Reading is forgiving: a member that is missing or of the wrong type costs only itself, and
/// <see cref="SaveRepair"/> deals with values that cannot be.
/// </summary>
public static class SaveFormat
{
    // An index that is of the wrong type must not be taken for the first entry of a list.
    private const int NoSuchIndex = int.MinValue;

    // The file never goes into a web page, so "Café" and "+" stay as they are.
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // The file is written after nearly every action, always on the main thread.
    private static readonly ArrayBufferWriter<byte> Scratch = new();

    public static string Write(PlayerData data) => Encoding.UTF8.GetString(Encode(data));

    /// <summary>The text as UTF-8, in a buffer that the next call writes over.</summary>
    public static ReadOnlySpan<byte> Encode(PlayerData data)
    {
        // Sets the length back to zero but keeps the memory, so later saves can reuse it.
        Scratch.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(Scratch, Readable))
            JsonSerializer.Serialize(json, data, SaveJson.Default.PlayerData);
        // The writer has to be disposed before this, as that flushes its last bytes into Scratch.
        return Scratch.WrittenSpan;
    }

    /// <summary>
    /// The round trip through text yields a record that shares no lists or areas with its source,
    /// so a new game can change its copy without touching the first-run content.
    /// </summary>
    public static PlayerData Copy(PlayerData data) => Player(JsonElement.Parse(Write(data)));

    /// <summary>Null when the text is not a JSON object.</summary>
    public static PlayerData? Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // Player runs to its end before the document is disposed, and must not leave anything
            // behind that still reads from it.
            return document.RootElement.ValueKind == JsonValueKind.Object ? Player(document.RootElement) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The serializer writes new fields of the data classes by itself, but reading knows only the
    /// names listed here and in the methods below. A field left out of them is saved and then lost
    /// at the next load.
    /// </summary>
    private static PlayerData Player(JsonElement json) => new()
    {
        firstOpen = json.Flag("firstOpen"),
        isTutorialCompleted = json.Flag("isTutorialCompleted"),
        openCount = json.Number("openCount"),
        muteSFX = json.Flag("muteSFX"),
        vibrateOn = json.Flag("vibrateOn"),
        isRateUs = json.Flag("isRateUs"),
        isSubscription = json.Flag("isSubscription"),
        isNoAds = json.Flag("isNoAds"),
        version = json.Text("version"),
        level = json.Number("level"),
        currentCategoryIndex = json.Number("currentCategoryIndex"),
        currentTileIndex = json.Number("currentTileIndex"),
        freeEnergyOfferUsed = json.Flag("freeEnergyOfferUsed"),
        trashTutorialShownCount = json.Number("trashTutorialShownCount"),
        currentAreaIndex = json.Number("currentAreaIndex"),
        board = new BoardData { orders = json.Member("board").List("orders", Order), lines = json.Member("board").List("lines", Line) },
        metaAreas = json.List("metaAreas", Area),
    };

    private static OrderData Order(JsonElement json) => new()
    {
        isCompleted = json.Flag("isCompleted"),
        faceID = json.Index("faceID"),
        orderTargets = json.List("orderTargets", target => new OrderTargetData(target.Index("index"), target.Index("categoryIndex"))),
    };

    private static LineData Line(JsonElement json) =>
        new() { containers = json.List("containers", tray => new ContainerData { tiles = tray.List("tiles", Slot) }) };

    /// <summary>
    /// The cast accepts any number, so a tileType of 7 becomes an undefined TileType. A tileIndex
    /// of the wrong type turns negative, and IsFood is then false.
    /// </summary>
    private static TileData Slot(JsonElement json) =>
        new(json.Index("tileIndex"), json.Index("categoryIndex"), (TileType)json.Index("tileType"));

    private static MetaArea_Data Area(JsonElement json) => new()
    {
        areaName = json.Text("areaName"),
        areaIndexInMenu = json.Index("areaIndexInMenu"),
        completed = json.Flag("completed"),
        rewards = json.Text("rewards"),
        metaGroups = [.. json.List("metaGroups", Group)],
    };

    private static MetaImageGroup_Data Group(JsonElement json) =>
        new() { metaImages = [.. json.List("metaImages", Picture)], completed = json.Flag("completed") };

    private static MetaImage_Data Picture(JsonElement json) => new()
    {
        name = json.Text("name"),
        index = json.Index("index"),
        starCost = json.Index("starCost"),
        unlocked = json.Flag("unlocked"),
        isBackground = json.Flag("isBackground"),
    };

    /// <summary>
    /// A missing member, or a parent that is not an object, gives an element of kind Undefined.
    /// Lookups can therefore be chained, as with board and its orders, where TryGetProperty alone
    /// would throw on a non-object.
    /// </summary>
    private static JsonElement Member(this JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default;

    /// <summary>
    /// Only a literal true counts; 1 and "true" read as false.
    /// </summary>
    private static bool Flag(this JsonElement json, string name) => json.Member(name).ValueKind == JsonValueKind.True;

    private static string Text(this JsonElement json, string name) =>
        json.Member(name) is { ValueKind: JsonValueKind.String } text ? text.GetString() ?? "" : "";

    /// <summary>
    /// Fractions and numbers beyond the range of int, such as 2.5 or 3000000000, give the fallback
    /// too.
    /// </summary>
    private static int Number(this JsonElement json, string name, int otherwise = 0) =>
        json.Member(name) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out int value) ? value : otherwise;

    /// <summary>
    /// An absent member of an object reads as 0, but one that is present and unusable reads as
    /// NoSuchIndex: {} gives 0, while "3" in quotes or null gives int.MinValue. An entry that is no
    /// object at all gives int.MinValue as well.
    /// </summary>
    private static int Index(this JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && !json.TryGetProperty(name, out _) ? 0 : json.Number(name, NoSuchIndex);

    /// <summary>
    /// Entries of the wrong type are kept with fallback values, not skipped, so the others hold
    /// their positions. The spread reads them all at once, while the document is still open.
    /// </summary>
    private static List<T> List<T>(this JsonElement json, string name, Func<JsonElement, T> read) =>
        json.Member(name) is { ValueKind: JsonValueKind.Array } array ? [.. array.EnumerateArray().Select(read)] : [];
}

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Serialization)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class SaveJson : JsonSerializerContext;
