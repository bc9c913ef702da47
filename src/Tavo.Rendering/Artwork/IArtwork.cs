using SkiaSharp;

namespace Tavo.Rendering.Artwork;

/// <summary>Something painted once and then shown as a bitmap. Equal values paint the same, so a value is its own cache key.</summary>
internal interface IArtwork
{
    Vector2 Size { get; }

    /// <summary>Paints from the origin to <see cref="Size"/>, with y down, on a clear canvas. Several threads may do so at once.</summary>
    void Paint(SKCanvas canvas);
}
