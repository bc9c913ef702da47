using System.Diagnostics;
using SkiaSharp;
using Tavo.Playtest.Driving;
using Tavo.Rendering;

namespace Tavo.Playtest.Bench;

/// <summary>
/// What one frame cost: milliseconds, and the bytes that update and drawing allocated. <paramref name="Floor"/> is the
/// drawing floor, timed right before the frame's drawing when it is asked for.
/// </summary>
internal readonly record struct FrameCost(double Update, double Draw, long Bytes, double Floor)
{
    public double Total => Update + Draw;

    public double OverFloor => Draw / Floor;
}

/// <summary>
/// Draws every frame of a run as the window does, on the processor, and times the game apart from whoever plays it. Given
/// several window sizes, it draws each frame at each of them, with a renderer of its own, and times each drawing apart.
/// </summary>
internal sealed class FrameMeter : IDisposable
{
    public static readonly SKSizeI Usual = new(1280, 720);

    private readonly GameRun game;
    private readonly Screen[] screens;
    private DrawingFloor? floor;
    private long frameStart;
    private long bytesAtStart;

    public FrameMeter(GameRun game, params SKSizeI[] sizes)
    {
        this.game = game;
        screens = [.. (sizes is [] ? [Usual] : sizes).Select(size => new Screen(size))];
    }

    /// <summary>The memory that rasters take now, at all sizes.</summary>
    public long RasterBytes => screens.Sum(screen => screen.Renderer.CachedBytes);

    /// <summary>Off, every frame is drawn whole, as after a resize.</summary>
    public bool DrawsChangesOnly { get; set; } = true;

    /// <summary>On, the drawing floor is timed before each frame is drawn, so that both meet the same state of the machine.</summary>
    public bool TimesFloor
    {
        get => floor is not null;
        set
        {
            if (value == TimesFloor)
                return;
            floor?.Dispose();
            floor = value ? new DrawingFloor() : null;
        }
    }

    /// <summary>Starts to follow the app that is running now.</summary>
    public void Attach()
    {
        foreach (var screen in screens)
            screen.Renderer.Preload(game.App.Content.Pictures);
        game.App.FrameStarting += StartFrame;
        game.OnFrame = Draw;
    }

    /// <summary>Stops drawing; the rasters are kept.</summary>
    public void Detach()
    {
        game.App.FrameStarting -= StartFrame;
        game.OnFrame = null;
    }

    /// <summary>
    /// Plays on for a second while the renderers paint ahead, as a player looks at a screen before pressing anything. Each
    /// frame waits for the painters, so that what they have painted by the end does not depend on the speed of the machine.
    /// Returns how long it waited, in seconds.
    /// </summary>
    public double AwaitPaintingAhead()
    {
        var waited = TimeSpan.Zero;
        for (int frame = 0; frame < 1 / GameRun.FrameSeconds; frame++)
        {
            long waiting = Stopwatch.GetTimestamp();
            Task.WaitAll([.. screens.Select(screen => screen.Renderer.PaintingAhead)]);
            waited += Stopwatch.GetElapsedTime(waiting);
            game.Run(GameRun.FrameSeconds);
        }

        return waited.TotalSeconds;
    }

    /// <summary>The frames that <paramref name="play"/> took, drawn at the first size.</summary>
    public List<FrameCost> Record(Action play) => RecordEach(play)[0];

    /// <summary>The frames that <paramref name="play"/> took, at each size.</summary>
    public List<FrameCost>[] RecordEach(Action play)
    {
        foreach (var screen in screens)
            screen.Frames.Clear();
        play();
        return [.. screens.Select(screen => screen.Frames.ToList())];
    }

    public void Dispose()
    {
        foreach (var screen in screens)
            screen.Dispose();
        floor?.Dispose();
    }

    private void StartFrame() => (frameStart, bytesAtStart) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    private void Draw()
    {
        long updated = Stopwatch.GetTimestamp();
        double floorTime = floor?.Draw() ?? double.NaN;
        foreach (var screen in screens)
        {
            long start = Stopwatch.GetTimestamp();
            var (width, height) = (screen.Size.Width, screen.Size.Height);
            screen.Renderer.Draw(game.App.Root, screen.Surface.Canvas, width, height, holdsLastFrame: DrawsChangesOnly);
            screen.LastDraw = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        double update = Stopwatch.GetElapsedTime(frameStart, updated).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        foreach (var screen in screens)
            screen.Frames.Add(new FrameCost(update, screen.LastDraw, bytes, floorTime));
    }

    private sealed class Screen(SKSizeI size) : IDisposable
    {
        public SKSizeI Size { get; } = size;

        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(size.Width, size.Height));

        public SceneRenderer Renderer { get; } = new(GameRun.Typeface);

        public List<FrameCost> Frames { get; } = [];

        public double LastDraw { get; set; }

        public void Dispose()
        {
            Renderer.Dispose();
            Surface.Dispose();
        }
    }
}
