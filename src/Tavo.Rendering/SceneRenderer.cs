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

    private static readonly SKColor BarColor = new(0x2b, 0x1a, 0x14);
    private static readonly Rect WholeCanvas = Rect.Around(Vector2.Zero, Camera.CanvasSize);

    private readonly DrawList drawList = new();
    private readonly PictureLibrary pictures = new();
    private readonly RasterCache cache = new();
    private readonly MotionTracker motions = new();
    private readonly GraphicPainter painter;

    public SceneRenderer(Typeface typeface) => painter = new GraphicPainter(typeface, pictures, cache);

    /// <summary>The memory that rasters take now.</summary>
    public long CachedBytes => cache.Bytes;

    /// <summary>Parses pictures on a background thread, so that their first showing does not hold up a frame.</summary>
    public void Preload(IEnumerable<Sprite> sprites) => pictures.Preload(sprites);

    /// <summary>Draws the next frame over the whole of <paramref name="canvas"/>, letterboxed.</summary>
    public void Draw(Node root, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        Draw(root, new Target(canvas, new Letterbox(pixelWidth, pixelHeight), WholeCanvas), still: false);
        motions.EndFrame();
    }

    /// <summary>Writes a still of the scene, in which everything is as sharp as it is at rest.</summary>
    public void SavePng(Node root, string path, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(root, new Target(surface.Canvas, new Letterbox(width, height), WholeCanvas), still: true);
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

    private void Draw(Node root, Target target, bool still)
    {
        var items = drawList.Collect(root);
        int cover = LastCover(target, items, still);
        if (cover < 0 || target.Letterbox.HasBars)
            target.Canvas.Clear(BarColor);

        Clip(target);
        foreach (ref readonly var item in items[Math.Max(cover, 0)..])
        {
            var visible = item.Clip?.Intersect(WholeCanvas) ?? WholeCanvas;
            if (visible != target.Visible)
            {
                target.Canvas.Restore();
                target = target with { Visible = visible };
                Clip(target);
            }

            painter.Draw(target, item.Node.Graphic!, PoseOf(item, still));
        }

        target.Canvas.Restore();
        var viewport = target.Letterbox.Viewport.Size;
        cache.EndFrame(Math.Max(LeastCacheBytes, (long)(viewport.X * viewport.Y) * sizeof(uint) * CachedScreens));
    }

    /// <summary>The index of the topmost item that hides everything before it, or -1.</summary>
    private int LastCover(in Target target, ReadOnlySpan<DrawItem> items, bool still)
    {
        int index = items.Length - 1;
        while (index >= 0 && !Covers(target, items[index], still))
            index--;
        return index;
    }

    private bool Covers(in Target target, in DrawItem item, bool still) =>
        item.Clip is null
        && item.Node.Rect.Transform(item.Transform).Contains(WholeCanvas)
        && painter.Covers(target, item.Node.Graphic!, PoseOf(item, still));

    private Pose PoseOf(in DrawItem item, bool still) =>
        new(item.Transform, still ? Motion.Resting : motions.Observe(item.Node, item.Transform), item.Alpha * item.Node.Graphic!.Color.A);
}
