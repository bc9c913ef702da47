/*
 * Holds a setting as text and converts it anew on each typed read. Numbers pass through Parse,
 * which is culture-invariant and falls back to 0, so a bad value does not throw.
 */
using System.Globalization;

namespace Tavo.Remotes;

/// <summary>A remote key and its local default, as text. The text "null" means that there is none.</summary>
public sealed class Remote(string key, string value)
{
    public const string None = "null";

    public string key { get; } = key;

    public string value { get; private set; } = value;

    public void SetStringValue(string _value) => value = _value;

    public string StringValue() => value;

    /// <summary>Only "True", written just so, is true.</summary>
    public bool BoolValue() => value == "True";

    public int IntValue() => Parse<int>(value, NumberStyles.Integer);

    public float FloatValue() => Float(value);

    /// <summary>
    /// "(1, 2.5, 3)" loses its brackets and spaces, then splits into three numbers. Any other count
    /// gives the zero vector, without a log entry.
    /// </summary>
    public Vector3 Vector3Value() => ValuesArray() is [var x, var y, var z] ? new(Float(x), Float(y), Float(z)) : Vector3.Zero;

    public Vector2 Vector2Value() => ValuesArray() is [var x, var y] ? new(Float(x), Float(y)) : Vector2.Zero;

    private string[] ValuesArray() => string.Concat(value.Where(c => c is not ('(' or ')') && !char.IsWhiteSpace(c))).Split(',');

    private float Float(string text) => Parse<float>(text, NumberStyles.Float);

    private T Parse<T>(string text, NumberStyles styles)
        where T : struct, INumberBase<T>
    {
        // The finite check turns away "NaN" and "Infinity", which a float parse accepts.
        if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number))
            return number;
        // None also reads as 0, but silently, because it is a legitimate absence.
        if (text != None)
            GameLog.Error($"The default \"{value}\" of \"{key}\" is malformed and reads as 0");
        return T.Zero;
    }
}
