using SkiaSharp;
using Tavo.Engine;
using Tavo.Engine.Drawing;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>Puts an artwork on the screen: chooses the size to paint it at, and copies that raster into place.</summary>
internal sealed class Stamper(RasterCache cache) : IDisposable
{
    /// <summary>A scaling thing may be stretched this far beyond its raster, so that a pulse or an overshoot needs no larger one.</summary>
    private const float MostStretch = 1.2f;
    private const float SmallestStep = 0.25f;
    private const float LongestSide = 8192;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();

    /// <summary>The raster that shows an artwork in <paramref name="place"/>, a rectangle in the pose's own pixels.</summary>
    public Raster RasterFor<T>(in Target target, in T artwork, Rect place, in Pose pose)
        where T : struct, IArtwork => cache.Get(artwork, PixelsFor(target, place, pose));

    /// <summary>Tells the cache of a raster that <see cref="Stamp"/> is about to ask for.</summary>
    public void Want<T>(in Target target, in T artwork, Rect place, in Pose pose)
        where T : struct, IArtwork
    {
        if (pose.Alpha > 0 && place.HasArea)
            cache.Want(artwork, PixelsFor(target, place, pose));
    }

    public void Stamp<T>(in Target target, in T artwork, Rect place, in Pose pose, Fill fill)
        where T : struct, IArtwork
    {
        var bounds = place.Transform(pose.Transform);
        if (fill.Amount <= 0 || pose.Alpha <= 0 || !place.HasArea || !bounds.HasArea)
            return;

        var raster = RasterFor(target, artwork, place, pose);
        var step = place.Size / raster.Size;
        var toWindow = new Matrix3x2(step.X, 0, 0, -step.Y, place.Min.X, place.Max.Y) * pose.Transform * target.Letterbox.CanvasToWindow;
        bool snaps = pose is { Motion: Motion.Resting, IsTurned: false } && Vector2.LessThanAll(raster.Size, new Vector2(LongestSide));
        target.Canvas.SetMatrix((snaps ? Snapped(toWindow, raster.Size) : toWindow).ToSkia());
        paint.Color = (Color.White with { A = pose.Alpha }).ToSkia();

        var sampling = snaps ? Exact : Smooth;
        // Smoothing a turned image's edge costs about as much as drawing it, and where the edge is clear there is nothing to smooth.
        paint.IsAntialias = pose.IsTurned && !raster.HasClearEdge;
        if (fill.Amount >= 1)
            target.Canvas.DrawImage(raster.Image, 0, 0, sampling, paint);
        else if (fill.Mode == FillMode.Linear)
            DrawBar(target.Canvas, raster, fill, sampling);
        else
            DrawSector(target.Canvas, raster, fill.Amount);
    }

    public void Dispose() => paint.Dispose();

    private static SKSizeI PixelsFor(in Target target, Rect place, in Pose pose)
    {
        var unscaled = place.Size * target.Letterbox.Scale;
        var scale = pose.Motion == Motion.Scaling ? new Vector2(StepFor(pose.Scale, unscaled, target.Letterbox)) : pose.Scale;
        var pixels = Vector2.Clamp(Vector2.Round(unscaled * scale), Vector2.One, new Vector2(LongestSide));
        return new SKSizeI((int)pixels.X, (int)pixels.Y);
    }

    // Steps are powers of two, so step 1 is the very raster that the thing will rest in, and none is shrunk by much more than half.
    private static float StepFor(Vector2 scale, Vector2 unscaledPixels, in Letterbox letterbox)
    {
        float step = Math.Max(MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale.X, scale.Y) / MostStretch))), SmallestStep);
        while (step > 1 && Vector2.GreaterThanAll(unscaledPixels * step, letterbox.Viewport.Size))
            step /= 2;
        return step;
    }

    // One pixel of the raster on one pixel of the window, mirrored if need be, about the same centre.
    private static Matrix3x2 Snapped(in Matrix3x2 toWindow, Vector2 size)
    {
        var facing = Vector2.CopySign(Vector2.One, new Vector2(toWindow.M11, toWindow.M22));
        var corner = Vector2.Round(Vector2.Transform(size / 2, toWindow) - (facing * size / 2));
        return new Matrix3x2(facing.X, 0, 0, facing.Y, corner.X, corner.Y);
    }

    private void DrawBar(SKCanvas canvas, Raster raster, Fill fill, SKSamplingOptions sampling)
    {
        var (width, height) = (raster.Size.X, raster.Size.Y);
        float length = MathF.Round(width * fill.Amount);
        float end = MathF.Floor(Math.Min(width * fill.EndShare, length / 2));
        var body = SKRect.Create(length - end, height);
        canvas.DrawImage(raster.Image, body, body, sampling, paint);
        var tip = SKRect.Create(width - end, 0, end, height);
        if (end > 0)
            canvas.DrawImage(raster.Image, tip, SKRect.Create(body.Right, 0, end, height), sampling, paint);
    }

    private void DrawSector(SKCanvas canvas, Raster raster, float amount)
    {
        var circle = Rect.Around(raster.Size / 2, new Vector2(raster.Size.Length()));
        paint.IsAntialias = true;
        paint.Shader = raster.Shader;
        canvas.DrawArc(circle.ToSkia(), startAngle: -90, sweepAngle: 360 * amount, useCenter: true, paint);
        paint.Shader = null;
    }
}
