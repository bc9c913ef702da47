using System.Diagnostics;
using SkiaSharp;
using Tavo.Playtest.Driving;
using Tavo.Rendering;

namespace Tavo.Playtest.Bench;

/// <summary>What one frame cost: milliseconds, and the bytes that update and drawing allocated.</summary>
internal readonly record struct FrameCost(double Update, double Draw, long Bytes)
{
    public double Total => Update + Draw;
}

/// <summary>Draws every frame of a run as the window does, on the processor, and times the game apart from whoever plays it.</summary>
internal sealed class FrameMeter(GameRun game) : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SceneRenderer renderer = new(GameRun.Typeface);
    private readonly List<FrameCost> frames = [];
    private long frameStart;
    private long bytesAtStart;

    public SKCanvas Canvas => surface.Canvas;

    /// <summary>Off, every frame is drawn whole, as after a resize.</summary>
    public bool DrawsChangesOnly { get; set; } = true;

    /// <summary>Starts to follow the app that is running now.</summary>
    public void Attach()
    {
        renderer.Preload(game.App.Content.Pictures);
        game.App.FrameStarting += () => (frameStart, bytesAtStart) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        game.OnFrame = Draw;
    }

    public List<FrameCost> Record(Action play)
    {
        frames.Clear();
        play();
        return [.. frames];
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface.Dispose();
    }

    private void Draw()
    {
        long updated = Stopwatch.GetTimestamp();
        renderer.Draw(game.App.Root, Canvas, Width, Height, holdsLastFrame: DrawsChangesOnly);
        frames.Add(new FrameCost(
            Stopwatch.GetElapsedTime(frameStart, updated).TotalMilliseconds,
            Stopwatch.GetElapsedTime(updated).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytesAtStart));
    }
}
