using SkiaSharp;
using Tavo.Engine.Drawing;

namespace Tavo.Rendering.Artwork;

/// <summary>One line of a label, with the middle of its capitals in the middle of the artwork.</summary>
internal readonly record struct LineArtwork(Typeface Typeface, string Text, float FontSize, Color Color, float Outline, Color OutlineColor)
    : IArtwork
{
    /// <summary>The room for tails, accents and overhangs, as shares of the font size: beside the line, and its whole height.</summary>
    private static readonly Vector2 Room = new(0.25f, 1.3f);

    /// <summary>The width of the letters alone.</summary>
    public float Width { get; } = Typeface.Width(Text, FontSize);

    public Vector2 Size => new Vector2(Width, 0) + (Room * FontSize) + new Vector2(2 * Outline);

    public void Paint(SKCanvas canvas)
    {
        var origin = (Size + new Vector2(-Width, Typeface.CapHeight * FontSize)) / 2;
        if (Outline > 0)
            Typeface.Draw(canvas, Text, origin, FontSize, OutlineColor, spread: Outline);
        Typeface.Draw(canvas, Text, origin, FontSize, Color);
    }
}
