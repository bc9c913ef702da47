using SkiaSharp;
using Tavo.Engine.Drawing;

namespace Tavo.Rendering.Artwork;

/// <summary>A picture with its tint painted in, so that showing it is a plain copy.</summary>
internal readonly record struct PictureArtwork(PictureLibrary Library, Sprite Sprite, Color Tint) : IArtwork
{
    public Vector2 Size => Sprite.Size;

    public void Paint(SKCanvas canvas)
    {
        canvas.DrawPicture(Library[Sprite]);
        if (Sprite.IsSilhouette)
            canvas.DrawColor(Tint.ToSkia(), SKBlendMode.SrcIn);
        else if (Tint != Color.White)
            canvas.DrawColor(Tint.ToSkia(), SKBlendMode.Modulate);
    }
}
