using System.Runtime.InteropServices;
using SkiaSharp;
using Tavo.Engine;
using Tavo.Engine.Drawing;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>Draws a scene on any Skia canvas, and changes nothing in it. A frame that shows nothing new allocates nothing.</summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Rasters are kept up to the memory of this many windowfuls, and in a small window up to a fixed amount.</summary>
    private const int CachedScreens = 6;
    private const long LeastCacheBytes = 24 << 20;

    /// <summary>
    /// Besides those, rasters painted ahead are kept up to so many windowfuls. Everything that the game's scenes hide comes to
    /// about 21, at any size, as it all scales with the window.
    /// </summary>
    private const int ExpectedScreens = 24;

    /// <summary>
    /// What Skia keeps on a GPU for itself, such as buffers of vertices and masks of curves: a few megabytes at any size.
    /// </summary>
    private const long GpuBytesBesidesRasters = 8 << 20;

    /// <summary>
    /// How often the scene is looked over for what it may show next, in frames: about once a second, and a second after the
    /// window last changed size, so that a window being dragged larger does not have everything painted ahead at each step.
    /// </summary>
    private const int FramesBetweenLooksAhead = 60;

    /// <summary>
    /// What is hidden behind fewer hidden nodes is more likely to be shown soon, such as a panel over the screen that is
    /// open now, rather than the screen behind that panel's own panels; it is painted ahead first, and beyond so many not at all.
    /// </summary>
    private const int MostHiddenLevelsAhead = 3;

    /// <summary>How far snapping and smoothing may carry a thing beyond its bounds, in pixels of the window.</summary>
    private const float SlackPixels = 2;

    private static readonly SKColor BarColor = new(0x2b, 0x1a, 0x14);
    private static readonly Rect WholeCanvas = Rect.Around(Vector2.Zero, Camera.CanvasSize);

    private readonly DrawList drawList = new();
    private readonly DrawList hidden = new();
    private readonly PictureLibrary pictures = new();
    private readonly RasterCache cache = new();
    private readonly MotionTracker motions = new();
    private readonly MotionTracker hiddenMotions = new();
    private readonly ChangeTracker changes = new();
    private readonly List<Showing> frame = [];
    private readonly GraphicPainter painter;
    private Pose[] poses = [];
    private Vector2 rasterScale;
    private int framesToLookAhead;

    public SceneRenderer(Typeface typeface) => painter = new GraphicPainter(typeface, pictures, cache);

    /// <summary>The memory that rasters take now.</summary>
    public long CachedBytes => cache.Bytes;

    /// <summary>
    /// Finishes when the rasters handed to the painter are painted; the next frame takes them in. The painter paints those of
    /// what the scene holds but does not show, such as the screens that may open next, on a thread of its own, so that their
    /// first frame finds them ready.
    /// </summary>
    public Task PaintingAhead => cache.PaintingAhead;

    /// <summary>Parses pictures on a background thread, so that their first showing does not hold up a frame.</summary>
    public void Preload(IEnumerable<Sprite> sprites) => pictures.Preload(sprites);

    /// <summary>Draws the next frame over the whole of <paramref name="canvas"/>, letterboxed.</summary>
    /// <param name="holdsLastFrame">The canvas still shows this renderer's last frame, so only what has changed is drawn.</param>
    public void Draw(Node root, SKCanvas canvas, int pixelWidth, int pixelHeight, bool holdsLastFrame = false)
    {
        var target = new Target(canvas, new Letterbox(pixelWidth, pixelHeight), WholeCanvas);
        cache.TakeInPainted();
        bool covered = Gather(root, target, still: false);
        if (holdsLastFrame && covered)
        {
            foreach (var region in changes.Compare(CollectionsMarshal.AsSpan(frame)))
                Paint(target, region.Intersect(WholeCanvas));
        }
        else
        {
            // A frame drawn whole is compared with nothing, so the next that can draw only changes draws all it shows.
            changes.Forget();
            PaintAll(target, covered);
        }

        motions.EndFrame();
        TrimCache(target, root);
    }

    /// <summary>Writes a still of the scene, in which everything is as sharp as it is at rest.</summary>
    public void SavePng(Node root, string path, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var target = new Target(surface.Canvas, new Letterbox(width, height), WholeCanvas);
        PaintAll(target, Gather(root, target, still: true));
        TrimCache(target);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 6))!;
        File.WriteAllBytes(path, png.Span);
    }

    /// <summary>The picture on a clear ground, for use outside a scene. The caller disposes of it.</summary>
    public SKBitmap Rasterise(Sprite sprite, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var raster = new Raster(new PictureArtwork(pictures, sprite, Color.White), new SKSizeI(width, height));
        raster.Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }

    public void Dispose()
    {
        painter.Dispose();
        cache.Dispose();
        pictures.Dispose();
    }

    private static void Clip(in Target target)
    {
        target.Canvas.Save();
        target.Canvas.ResetMatrix();
        target.Canvas.ClipRect(target.Visible.Transform(target.Letterbox.CanvasToWindow).ToSkia());
    }

    /// <summary>Lists what can be seen, and answers whether the first of it hides the whole canvas.</summary>
    private bool Gather(Node root, in Target target, bool still)
    {
        var items = drawList.Collect(root);
        int cover = LastCover(target, items, still);
        float slack = SlackPixels / target.Letterbox.Scale.X;
        frame.Clear();
        for (int i = Math.Max(cover, 0); i < items.Length; i++)
        {
            var pose = poses[i];
            if (GraphicPainter.BoundsOf(items[i].Node.Graphic!, pose) is { HasArea: true } bounds)
                frame.Add(new Showing(items[i], pose, bounds.Grow(slack)));
        }

        return cover >= 0;
    }

    private void PaintAll(in Target target, bool covered)
    {
        if (!covered || target.Letterbox.HasBars)
            target.Canvas.Clear(BarColor);
        Paint(target, WholeCanvas);
    }

    private void Paint(Target target, Rect region)
    {
        target = target with { Visible = region };
        Clip(target);
        foreach (ref readonly var showing in CollectionsMarshal.AsSpan(frame))
        {
            var visible = showing.Item.Clip?.Intersect(region) ?? region;
            if (!showing.Bounds.Overlaps(visible))
                continue;

            if (visible != target.Visible)
            {
                target.Canvas.Restore();
                target = target with { Visible = visible };
                Clip(target);
            }

            painter.Draw(target, showing.Item.Node.Graphic!, showing.Pose);
        }

        target.Canvas.Restore();
    }

    /// <summary>Lets go of the rasters that are least likely to be shown again, and paints ahead those of <paramref name="ahead"/>.</summary>
    private void TrimCache(in Target target, Node? ahead = null)
    {
        // Rasters are painted for one scale of the canvas, so at another those that this frame did not show are of no more use.
        var (viewport, scale) = (target.Letterbox.Viewport.Size, target.Letterbox.Scale);
        bool rescaled = scale != rasterScale;
        if (rescaled)
        {
            cache.ForgetAhead();
            framesToLookAhead = rasterScale == default ? 0 : FramesBetweenLooksAhead;
        }

        rasterScale = scale;
        long screenful = (long)(viewport.X * viewport.Y) * sizeof(uint);
        if (ahead is not null)
            LookAhead(ahead, target, screenful * ExpectedScreens);
        long budget = Math.Max(LeastCacheBytes, screenful * CachedScreens);

        cache.EndFrame(rescaled ? 0 : budget);

        // On a GPU each raster has a texture as well, and Skia would keep a quarter of a gigabyte of textures, however few
        // rasters are left. Those of rasters let go linger as spares, which only a texture of the very same size can use.
        if (target.Canvas.Context is GRContext gpu)
        {
            gpu.SetResourceCacheLimit(cache.ShownBytes + GpuBytesBesidesRasters);
            if (rescaled)
                gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    /// <summary>Hands the painter the rasters that the whole scene would want at rest, shown or not, as far as there is room.</summary>
    private void LookAhead(Node root, in Target target, long budgetBytes)
    {
        if (framesToLookAhead-- > 0)
            return;
        framesToLookAhead = FramesBetweenLooksAhead;
        if (!cache.LookAhead(budgetBytes))
            return;
        // Hidden things go on with their tweens, so one that pulses is expected at the sizes that it is drawn at while it moves.
        for (int levels = 1; levels <= MostHiddenLevelsAhead; levels++)
        {
            foreach (ref readonly var item in hidden.CollectHidden(root, levels))
            {
                var motion = hiddenMotions.Observe(item.Node, item.Transform);
                painter.Want(target, item.Node.Graphic!, new Pose(item.Transform, motion, 1), ahead: true);
            }
        }

        hiddenMotions.EndFrame();
        cache.PaintAhead();
    }

    /// <summary>
    /// The index of the topmost item that hides everything before it, or -1. On the way down, the rasters that are missing
    /// are painted side by side: those of the items that will be drawn, and that of an item which may hide the rest. The
    /// poses of the items from there up are left in <see cref="poses"/>, so that each is worked out once a frame.
    /// </summary>
    private int LastCover(in Target target, ReadOnlySpan<DrawItem> items, bool still)
    {
        if (poses.Length < items.Length)
            poses = new Pose[items.Length * 2];
        int index = items.Length - 1;
        for (; index >= 0; index--)
        {
            ref readonly var item = ref items[index];
            var pose = poses[index] = PoseOf(item, still);
            painter.Want(target, item.Node.Graphic!, pose, ahead: false);
            if (item.Clip is not null || !item.Node.Rect.Transform(item.Transform).Contains(WholeCanvas))
                continue;

            cache.PaintWanted();
            if (painter.Covers(target, item.Node.Graphic!, pose))
                break;
        }

        cache.PaintWanted();
        return index;
    }

    private Pose PoseOf(in DrawItem item, bool still) =>
        new(item.Transform, still ? Motion.Resting : motions.Observe(item.Node, item.Transform), item.Alpha * item.Node.Graphic!.Color.A);
}
