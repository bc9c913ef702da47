using System.Buffers;
using System.Text.Json;

namespace Tavo.Engine.Storage;

/// <summary>
/// Numbers and texts by key, held in memory and kept as one flat JSON object. Changes are written at most once a second,
/// and at the end of any frame that wrote another file, so that the two agree between frames. A write that fails is tried
/// again. A value of the wrong type reads as missing.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const double SecondsBetweenWrites = 1;

    private static readonly JsonWriterOptions Layout = new() { Indented = true, NewLine = "\n" };

    private readonly DataFolder data;
    private readonly Dictionary<string, Entry> entries;

    /// <summary>The keys in the order of the file, and its text, kept from one write to the next.</summary>
    private readonly List<string> order = [];
    private readonly ArrayBufferWriter<byte> text = new();
    private bool changed;
    private double nextWriteTime;
    private int writesSeen;

    internal PreferenceStore(DataFolder data)
    {
        this.data = data;
        entries = data.Read(FileName, Parse) ?? [];
    }

    /// <summary>A value is about to change. What was changed elsewhere before it can be written first.</summary>
    public event Action? Changing;

    public int GetInt(string key, int fallback = 0) =>
        Number(key) is >= int.MinValue and <= int.MaxValue and var number && double.IsInteger(number) ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        Number(key) is >= float.MinValue and <= float.MaxValue and var number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key).Text ?? fallback;

    public void Set(string key, int value) => Store(key, new Entry(value, null));

    public void Set(string key, float value) => Store(key, new Entry(float.IsFinite(value) ? value : 0, null));

    public void Set(string key, string value) => Store(key, new Entry(null, value));

    /// <summary>Forgets every key, also in the backup copy.</summary>
    public void Clear()
    {
        entries.Clear();
        order.Clear();
        data.Delete(FileName);
        changed = true;
    }

    /// <summary>Writes the file now if anything has changed.</summary>
    public void Flush()
    {
        if (changed)
            changed = !data.Write(FileName, Serialise());
        writesSeen = data.WriteCount;
    }

    internal void EndFrame(double time)
    {
        if (changed && (time >= nextWriteTime || writesSeen != data.WriteCount))
        {
            nextWriteTime = time + SecondsBetweenWrites;
            Flush();
        }

        writesSeen = data.WriteCount;
    }

    private static Dictionary<string, Entry>? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var parsed = new Dictionary<string, Entry>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                    parsed[member.Name] = new Entry(null, member.Value.GetString());
                else if (member.Value.ValueKind == JsonValueKind.Number && double.IsFinite(member.Value.GetDouble()))
                    parsed[member.Name] = new Entry(member.Value.GetDouble(), null);
                else
                    GameLog.Error($"{FileName}: \"{member.Name}\" is neither a number nor a text and was dropped");
            }

            return parsed;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private double? Number(string key) => entries.GetValueOrDefault(key).Number;

    private void Store(string key, Entry entry)
    {
        if (entries.GetValueOrDefault(key) == entry)
            return;
        Changing?.Invoke();
        changed = true;
        entries[key] = entry;
    }

    /// <summary>
    /// The file's text as UTF-8, in a buffer that the next call writes over. The keys are in order, so the text is the same
    /// whatever order they came in.
    /// </summary>
    private ReadOnlySpan<byte> Serialise()
    {
        if (order.Count != entries.Count)
        {
            order.Clear();
            order.AddRange(entries.Keys);
            order.Sort(StringComparer.Ordinal);
        }

        text.ResetWrittenCount();
        using var json = new Utf8JsonWriter(text, Layout);
        json.WriteStartObject();
        foreach (string key in order)
        {
            var entry = entries[key];
            if (entry.Number is { } number)
                json.WriteNumber(key, number);
            else
                json.WriteString(key, entry.Text);
        }

        json.WriteEndObject();
        json.Flush();
        return text.WrittenSpan;
    }

    private readonly record struct Entry(double? Number, string? Text);
}
