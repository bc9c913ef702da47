/*
 * Converts engine values to Skia's component by component; only colours are clamped and rounded.
 */
using SkiaSharp;
using Tavo.Engine;
using Tavo.Engine.Drawing;

namespace Tavo.Rendering;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>
    /// Transposed, because Skia multiplies column vectors: M31 and M32 end each row as translation.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// The added half makes the truncating cast round: 0.5 gives 128, not 127.
    /// </summary>
    private static byte ToByte(float share) => (byte)((Math.Clamp(share, 0, 1) * 255) + 0.5f);
}
