using System.Globalization;

namespace Tavo.Engine.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Rgb(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);

    /// <summary>Reads "#rrggbb".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        int rgb = 0;
        bool valid = text is ['#', ..] and { Length: 7 }
            && int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
        color = Rgb(rgb);
        return valid;
    }

    /// <summary>This colour moved the share <paramref name="amount"/> of the way to white.</summary>
    public Color Lighter(float amount) => new(float.Lerp(R, 1, amount), float.Lerp(G, 1, amount), float.Lerp(B, 1, amount), A);
}
