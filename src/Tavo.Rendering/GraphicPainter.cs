using SkiaSharp;
using Tavo.Engine;
using Tavo.Engine.Drawing;
using Tavo.Engine.Particles;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>Knows what each kind of graphic looks like. Opacity is never painted into an artwork, so fading costs no new raster.</summary>
internal sealed class GraphicPainter(Typeface typeface, PictureLibrary pictures, RasterCache cache) : IDisposable
{
    /// <summary>Particles of all sizes count as scaled from this one, and so share a few rasters.</summary>
    private const float ParticleSize = 64;

    private readonly Stamper stamper = new(cache);
    private readonly SKPaint flat = new();
    private readonly SKRoundRect veilEdge = new();
    private readonly SKRoundRect veilHole = new();

    public void Draw(in Target target, Graphic graphic, in Pose pose)
    {
        switch (graphic)
        {
            case Image { Sprite: { } sprite } image:
                stamper.Stamp(target, Tinted(sprite, image.Color), PlaceOf(image, sprite), pose, Fill.Of(image));
                break;
            case Box box when IsPlain(box):
                DrawPlainBox(target, box, pose);
                break;
            case Box box:
                DrawBox(target, box, pose);
                break;
            case Label label:
                ShowLabel(target, label, pose, draw: true);
                break;
            case Veil veil:
                DrawVeil(target, veil, pose);
                break;
            case ParticleEmitter emitter:
                DrawParticles(target, emitter, pose.Alpha);
                break;
        }
    }

    /// <summary>
    /// Tells the cache of the rasters that a graphic is about to be drawn from. Particles are small and come in few kinds, and
    /// a frame paints a line of text quickly enough by itself. <paramref name="ahead"/>, the graphic is not about to be drawn
    /// but may be shown soon, and so text and what is empty for now are wanted as well.
    /// </summary>
    public void Want(in Target target, Graphic graphic, in Pose pose, bool ahead)
    {
        if (!ahead && graphic.FillAmount <= 0)
            return;
        if (graphic is Image { Sprite: { } sprite } image)
            stamper.Want(target, Tinted(sprite, image.Color), PlaceOf(image, sprite), pose);
        else if (graphic is Box box && !IsPlain(box))
            stamper.Want(target, BoxArtwork.Of(box, box.Node.Rect.Size), box.Node.Rect, pose);
        else if (graphic is Label label && ahead)
            ShowLabel(target, label, pose, draw: false);
    }

    /// <summary>A part of the canvas that drawing the graphic stays within, give or take a pixel of the window.</summary>
    public static Rect BoundsOf(Graphic graphic, in Pose pose) => graphic switch
    {
        Veil => Rect.Around(Vector2.Zero, Camera.CanvasSize),
        ParticleEmitter emitter => BoundsOf(emitter.Particles),
        Label { Text.Length: 0 } => default,
        Label label => BoundsOf(label).Transform(pose.Transform),
        _ => graphic.Node.Rect.Transform(pose.Transform),
    };

    /// <summary>Nothing that is drawn before this graphic would be seen anywhere on the target.</summary>
    public bool Covers(in Target target, Graphic graphic, in Pose pose) =>
        pose is { Alpha: >= 1, IsTurned: false } && graphic.FillAmount >= 1 && graphic switch
        {
            Image { Sprite: { } sprite } image when PlaceOf(image, sprite) is var place =>
                place.Transform(pose.Transform).Contains(target.Visible)
                && stamper.RasterFor(target, Tinted(sprite, image.Color), place, pose).IsOpaque,
            Box box => IsPlain(box) && box.Node.Rect.Transform(pose.Transform).Contains(target.Visible),
            _ => false,
        };

    public void Dispose()
    {
        stamper.Dispose();
        flat.Dispose();
        veilEdge.Dispose();
        veilHole.Dispose();
    }

    private static Rect BoundsOf(ReadOnlySpan<Particle> particles)
    {
        // However a particle is turned, it stays within its diagonal.
        Rect bounds = default;
        foreach (ref readonly var particle in particles)
            bounds = bounds.Union(Rect.Around(particle.Position, new Vector2(particle.Size * particle.Scale * MathF.Sqrt(2))));
        return bounds;
    }

    private static Rect BoundsOf(Label label)
    {
        var (rect, text) = (label.Node.Rect, label.PreferredSize * label.Shrink);
        float width = label.Align == TextAlign.Centre ? text.X : rect.Size.X + (2 * text.X);
        return Rect.Around(rect.Centre, text with { X = width }).Grow((label.FontSize / 4) + label.Outline);
    }

    private static bool IsPlain(Box box) => box is { Radius: 0, Sheen: 0, Outline: 0, Lip: 0, FillMode: FillMode.Linear };

    private static Rect PlaceOf(Image image, Sprite sprite) => image.Stretch ? image.Node.Rect : Fitted(sprite, image.Node.Rect);

    private static Rect Fitted(Sprite sprite, Rect frame)
    {
        var room = frame.Size / sprite.Size;
        return Rect.Around(frame.Centre, sprite.Size * Math.Min(room.X, room.Y));
    }

    private PictureArtwork Tinted(Sprite sprite, Color color) => new(pictures, sprite, color with { A = 1 });

    private void DrawPlainBox(in Target target, Box box, in Pose pose)
    {
        var rect = box.Node.Rect;
        flat.Color = (box.Color with { A = pose.Alpha }).ToSkia();
        flat.IsAntialias = pose.IsTurned;
        target.Canvas.SetMatrix((pose.Transform * target.Letterbox.CanvasToWindow).ToSkia());
        target.Canvas.DrawRect(rect.Min.X, rect.Min.Y, rect.Size.X * box.FillAmount, rect.Size.Y, flat);
    }

    private void DrawBox(in Target target, Box box, in Pose pose)
    {
        var rect = box.Node.Rect;
        var artwork = BoxArtwork.Of(box, rect.Size);
        stamper.Stamp(target, artwork, rect, pose, Fill.Of(box) with { EndShare = Math.Max(artwork.Radius, box.Outline) / rect.Size.X });
    }

    private void ShowLabel(in Target target, Label label, in Pose pose, bool draw)
    {
        var rect = label.Node.Rect;
        var lines = label.Lines;
        var color = label.Color with { A = 1 };
        float shrink = label.Shrink, fontSize = label.FontSize * shrink, pitch = fontSize * Label.LineSpacing;
        float top = rect.Centre.Y + (pitch * (lines.Count - 1) / 2);
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var line = new LineArtwork(typeface, lines[i], fontSize, color, label.Outline * shrink, label.OutlineColor);
            float middle = label.Align switch
            {
                TextAlign.Left => rect.Min.X + (line.Width / 2),
                TextAlign.Right => rect.Max.X - (line.Width / 2),
                _ => rect.Centre.X,
            };
            var place = Rect.Around(new Vector2(middle, top - (i * pitch)), line.Size);
            if (draw)
                stamper.Stamp(target, line, place, pose, Fill.Whole);
            else
                stamper.Want(target, line, place, pose);
        }
    }

    private void DrawVeil(in Target target, Veil veil, in Pose pose)
    {
        var hole = veil.Node.Rect.Transform(pose.Transform);
        float radius = Math.Min(veil.Radius * pose.Scale.X, Math.Min(hole.Size.X, hole.Size.Y) / 2);
        veilHole.SetRect(hole.ToSkia(), radius, radius);

        // Skia draws nothing unless the hole lies wholly inside the outer shape, which may well reach beyond the canvas.
        veilEdge.SetRect(SKRect.Inflate(SKRect.Union(target.Visible.ToSkia(), hole.ToSkia()), 8, 8));
        flat.Color = (veil.Color with { A = pose.Alpha }).ToSkia();
        flat.IsAntialias = true;
        target.Canvas.SetMatrix(target.Letterbox.CanvasToWindow.ToSkia());
        target.Canvas.DrawRoundRectDifference(veilEdge, veilHole, flat);
    }

    private void DrawParticles(in Target target, ParticleEmitter emitter, float alpha)
    {
        var frame = Rect.Around(Vector2.Zero, new Vector2(ParticleSize));
        foreach (ref readonly var particle in emitter.Particles)
        {
            var transform = Matrix3x2.CreateScale(particle.Size * particle.Scale / ParticleSize)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Degrees));
            transform.Translation = particle.Position;
            var pose = new Pose(transform, Motion.Scaling, alpha * particle.Color.A);
            stamper.Stamp(target, Tinted(particle.Sprite, particle.Color), Fitted(particle.Sprite, frame), pose, Fill.Whole);
        }
    }
}
