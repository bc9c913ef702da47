using System.Diagnostics;
using SkiaSharp;

namespace Tavo.Playtest.Bench;

/// <summary>
/// The least that a frame like the board's can cost here: one backdrop and 250 ready-made bitmaps, with no scene behind them.
/// It is drawn on a canvas of its own, so that it can be timed in turn with the frames that it is a floor for.
/// </summary>
internal sealed class DrawingFloor : IDisposable
{
    private const int Bitmaps = 250;

    /// <summary>The side of a food at 1280×720.</summary>
    private const int Side = 47;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(FrameMeter.Usual.Width, FrameMeter.Usual.Height));
    private readonly SKImage backdrop = Paint(new SKImageInfo(FrameMeter.Usual.Width, FrameMeter.Usual.Height).WithAlphaType(SKAlphaType.Opaque), SKColors.Teal);
    private readonly SKImage food = Paint(new SKImageInfo(Side, Side), SKColors.Transparent);

    /// <summary>Draws the floor once and returns how long it took, in milliseconds.</summary>
    public double Draw()
    {
        var canvas = surface.Canvas;
        long start = Stopwatch.GetTimestamp();
        canvas.DrawImage(backdrop, 0, 0, Exact);
        for (int i = 0; i < Bitmaps; i++)
            canvas.DrawImage(food, 20 + (i % 25 * 49), 100 + (i / 25 * 58), Exact);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        food.Dispose();
        backdrop.Dispose();
        surface.Dispose();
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
