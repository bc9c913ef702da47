using System.Diagnostics;
using SkiaSharp;

namespace Tavo.Playtest.Bench;

/// <summary>
/// The least that a frame like the board's can cost here: one backdrop and 250 ready-made bitmaps, with no scene behind them.
/// </summary>
internal static class DrawingFloor
{
    private const int Bitmaps = 250;

    /// <summary>The side of a food at 1280×720.</summary>
    private const int Side = 47;

    public static List<double> Measure(SKCanvas canvas, int frames)
    {
        using var backdrop = Paint(new SKImageInfo(FrameMeter.Usual.Width, FrameMeter.Usual.Height).WithAlphaType(SKAlphaType.Opaque), SKColors.Teal);
        using var food = Paint(new SKImageInfo(Side, Side), SKColors.Transparent);
        var exact = new SKSamplingOptions(SKFilterMode.Nearest);

        var times = new List<double>();
        while (times.Count < frames)
        {
            long start = Stopwatch.GetTimestamp();
            canvas.DrawImage(backdrop, 0, 0, exact);
            for (int i = 0; i < Bitmaps; i++)
                canvas.DrawImage(food, 20 + (i % 25 * 49), 100 + (i / 25 * 58), exact);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }

    private static SKImage Paint(SKImageInfo format, SKColor ground)
    {
        using var surface = SKSurface.Create(format);
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
        surface.Canvas.Clear(ground);
        surface.Canvas.DrawCircle(Side / 2f, Side / 2f, (Side / 2f) - 1, paint);
        return surface.Snapshot();
    }
}
