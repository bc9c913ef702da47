namespace Tavo.UI;

/// <summary>Changes a colour's saturation or its value, and keeps the rest.</summary>
public static class ColorExtensions
{
    public static Color ChangeValue(this Color originalColor, float newValue) => originalColor.With(null, Math.Clamp(newValue, 0, 1));

    public static Color ChangeSaturation(this Color originalColor, float newSaturation) =>
        originalColor.With(Math.Clamp(newSaturation, 0, 1), null);

    private static Color With(this Color color, float? saturation, float? value)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        float most = Math.Max(rgb.X, Math.Max(rgb.Y, rgb.Z)), least = Math.Min(rgb.X, Math.Min(rgb.Y, rgb.Z));

        // The hue as its purest colour; a grey has none, and counts as red.
        var hue = most > least ? (rgb - new Vector3(least)) / (most - least) : Vector3.UnitX;
        rgb = Vector3.Lerp(Vector3.One, hue, saturation ?? (most > 0 ? 1 - (least / most) : 0)) * (value ?? most);
        return new Color(rgb.X, rgb.Y, rgb.Z, color.A);
    }
}
