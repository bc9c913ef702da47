using System.Runtime.InteropServices;
using SkiaSharp;
using Tavo.Engine.Storage;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>An artwork painted at one size in pixels. On a GPU canvas Skia uploads it once and keeps the texture while it lives.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>A backdrop would take one core several frames, so large rasters are painted in bands, side by side.</summary>
    private const int LeastPixelsInABand = 100_000;

    private SKShader? shader;

    /// <param name="inBands">A large raster is painted on several cores at once.</param>
    public Raster(IArtwork artwork, SKSizeI pixels, bool inBands = true)
    {
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var memory = SKData.Create(format.BytesSize);
        int bands = inBands ? Math.Clamp(pixels.Width * pixels.Height / LeastPixelsInABand, 1, Environment.ProcessorCount) : 1;
        if (bands == 1)
            PaintRows(artwork, format, memory, 0, pixels.Height);
        else
            PaintInBands(artwork, format, memory, bands);

        // Told that an image is opaque, Skia copies it instead of blending it.
        var colors = MemoryMarshal.Cast<byte, uint>(memory.Span);
        IsOpaque = !colors.ContainsAnyExceptInRange(0xff000000, uint.MaxValue);
        HasClearEdge = IsClearAround(colors, pixels.Width);
        Image = SKImage.FromPixels(IsOpaque ? format.WithAlphaType(SKAlphaType.Opaque) : format, memory);
        Size = new Vector2(pixels.Width, pixels.Height);
        Bytes = format.BytesSize;
    }

    public SKImage Image { get; }

    public static long BytesFor(SKSizeI pixels) => (long)pixels.Width * pixels.Height * sizeof(uint);

    public Vector2 Size { get; }

    public int Bytes { get; }

    public bool IsOpaque { get; }

    /// <summary>No pixel on the rim shows anything, so that the image's own edge can never be seen.</summary>
    public bool HasClearEdge { get; }

    /// <summary>The image as a paint, for showing a part of it that is no rectangle.</summary>
    public SKShader Shader =>
        shader ??= Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new SKSamplingOptions(SKFilterMode.Linear));

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }

    /// <summary>Paints several artworks side by side, each at its size, as the cores allow.</summary>
    public static Raster[] PaintAll(IReadOnlyList<(IArtwork Artwork, SKSizeI Pixels)> wanted)
    {
        var rasters = new Raster[wanted.Count];
        InParallel(wanted.Count, i => rasters[i] = new Raster(wanted[i].Artwork, wanted[i].Pixels));
        return rasters;
    }

    private static bool IsClearAround(ReadOnlySpan<uint> colors, int width)
    {
        if (colors[..width].ContainsAnyExcept(0u) || colors[^width..].ContainsAnyExcept(0u))
            return false;
        for (int row = width; row < colors.Length; row += width)
        {
            if (colors[row] != 0 || colors[row + width - 1] != 0)
                return false;
        }

        return true;
    }

    private static void PaintInBands(IArtwork artwork, SKImageInfo format, SKData memory, int bands) =>
        InParallel(bands, i => PaintRows(artwork, format, memory, format.Height * i / bands, format.Height * (i + 1) / bands));

    private static void InParallel(int count, Action<int> body)
    {
        try
        {
            Parallel.For(0, count, body);
        }
        catch (AggregateException errors) when (errors.InnerException is ContentException brokenPicture)
        {
            throw brokenPicture;
        }
    }

    private static void PaintRows(IArtwork artwork, SKImageInfo format, SKData memory, int top, int bottom)
    {
        using var surface = SKSurface.Create(format.WithSize(format.Width, bottom - top), memory.Data + (top * format.RowBytes));
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(0, -top);
        canvas.Scale(format.Width / artwork.Size.X, format.Height / artwork.Size.Y);
        artwork.Paint(canvas);
    }
}
