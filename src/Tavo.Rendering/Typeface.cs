using SkiaSharp;
using Tavo.Engine.Drawing;

namespace Tavo.Rendering;

/// <summary>The game's one typeface. It is not hinted, so a text has the same proportions at every size.</summary>
public sealed class Typeface : ITextMeasurer, IDisposable
{
    /// <summary>Text is measured and drawn at this size and scaled from there.</summary>
    private const float DesignSize = 64;

    private readonly SKTypeface face;
    private readonly SKFont font;

    /// <exception cref="FileNotFoundException">The font file is not beside the program.</exception>
    public Typeface()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf");
        face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing or cannot be read.", path);
        font = new SKFont(face, DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, BaselineSnap = false };
        CapHeight = font.Metrics.CapHeight / DesignSize;
    }

    /// <summary>The height of a capital letter, as a share of the font size.</summary>
    internal float CapHeight { get; }

    public float Width(ReadOnlySpan<char> line, float fontSize) => font.MeasureText(line) * fontSize / DesignSize;

    public void Dispose()
    {
        font.Dispose();
        face.Dispose();
    }

    /// <summary>Draws a line on a baseline from <paramref name="origin"/>, grown on every side by <paramref name="spread"/>.</summary>
    internal void Draw(SKCanvas canvas, string line, Vector2 origin, float fontSize, Color color, float spread = 0)
    {
        float scale = fontSize / DesignSize;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.ToSkia(),
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * spread / scale,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.Scale(scale);
        canvas.DrawText(line, 0, 0, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }
}
