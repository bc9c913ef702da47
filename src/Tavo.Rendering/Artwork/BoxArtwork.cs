/*
 * Paints a box as two layers: a rounded shape of the full size in the outline colour, then a
 * smaller face over it, leaving the outline and lip visible around it. Of turns a Box into this
 * value, which holds all that Paint needs.
 */
using SkiaSharp;
using Tavo.Engine.Drawing;

namespace Tavo.Rendering.Artwork;

internal readonly record struct BoxArtwork(
    Vector2 Size, Color Color, float Radius, float Sheen, float Outline, float Lip, Color OutlineColor) : IArtwork
{
    public static BoxArtwork Of(Box box, Vector2 size)
    {
        float radius = Math.Min(box.Radius, Math.Min(size.X, size.Y) / 2);
        // Alpha is forced to 1 so that boxes differing only in opacity compare equal;
        // GraphicPainter applies the pose's alpha when stamping.
        return new BoxArtwork(size, box.Color with { A = 1 }, radius, box.Sheen, box.Outline, box.Lip, box.OutlineColor);
    }

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = OutlineColor.ToSkia() };
        if (Outline > 0 || Lip > 0)
            canvas.DrawRoundRect(SKRect.Create(Size.X, Size.Y), Radius, Radius, paint);

        // With y down, the lip is taken off the bottom: a 100 by 50 box with outline 2 and lip 6
        // gets a face from (2, 2) to (98, 42).
        var face = new SKRect(Outline, Outline, Size.X - Outline, Size.Y - Outline - Lip);
        if (face.Width <= 0 || face.Height <= 0)
            return;

        // Where the lip leaves too little height for the corners, they flatten and keep their width, and so follow the outline.
        float corner = Math.Max(Radius - Outline, 0);
        // Without sheen the shader is null and the face is filled with the plain colour.
        using var gradient = Sheen > 0 ? Gradient(face) : null;
        paint.Color = Color.ToSkia();
        paint.Shader = gradient;
        canvas.DrawRoundRect(face, corner, Math.Min(corner, face.Height / 2), paint);
    }

    private SKShader Gradient(SKRect face) => SKShader.CreateLinearGradient(
        new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [Color.Lighter(Sheen).ToSkia(), Color.ToSkia()], SKShaderTileMode.Clamp);
}
