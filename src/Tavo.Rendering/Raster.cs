using System.Runtime.InteropServices;
using SkiaSharp;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>An artwork painted at one size in pixels. On a GPU canvas Skia uploads it once and keeps the texture while it lives.</summary>
internal sealed class Raster : IDisposable
{
    private SKShader? shader;

    public Raster(IArtwork artwork, SKSizeI pixels)
    {
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var memory = SKData.Create(format.BytesSize);
        using (var surface = SKSurface.Create(format, memory.Data))
        {
            surface.Canvas.Clear();
            surface.Canvas.Scale(pixels.Width / artwork.Size.X, pixels.Height / artwork.Size.Y);
            artwork.Paint(surface.Canvas);
        }

        // Told that an image is opaque, Skia copies it instead of blending it.
        IsOpaque = !MemoryMarshal.Cast<byte, uint>(memory.Span).ContainsAnyExceptInRange(0xff000000, uint.MaxValue);
        Image = SKImage.FromPixels(IsOpaque ? format.WithAlphaType(SKAlphaType.Opaque) : format, memory);
        Size = new Vector2(pixels.Width, pixels.Height);
        Bytes = format.BytesSize;
    }

    public SKImage Image { get; }

    public Vector2 Size { get; }

    public int Bytes { get; }

    public bool IsOpaque { get; }

    /// <summary>The image as a paint, for showing a part of it that is no rectangle.</summary>
    public SKShader Shader =>
        shader ??= Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new SKSamplingOptions(SKFilterMode.Linear));

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
