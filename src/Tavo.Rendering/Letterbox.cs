using Tavo.Engine;

namespace Tavo.Rendering;

/// <summary>
/// Where the canvas lies in a window: as large as fits, in the middle, on whole pixels. Window pixels count from the
/// top left corner, with y down.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(int pixelWidth, int pixelHeight)
    {
        var window = Vector2.Max(new Vector2(pixelWidth, pixelHeight), Vector2.One);
        var room = window / Camera.CanvasSize;
        var size = Vector2.Max(Vector2.Round(Camera.CanvasSize * Math.Min(room.X, room.Y)), Vector2.One);
        var corner = Vector2.Truncate((window - size) / 2);
        Viewport = new Rect(corner, corner + size);
        Scale = size / Camera.CanvasSize;
        HasBars = size != window;
    }

    /// <summary>The window pixels that the canvas takes.</summary>
    public Rect Viewport { get; }

    /// <summary>Window pixels for each pixel of the canvas. The two axes differ by no more than the rounding of the viewport.</summary>
    public Vector2 Scale { get; }

    public bool HasBars { get; }

    internal Matrix3x2 CanvasToWindow => new(Scale.X, 0, 0, -Scale.Y, Viewport.Centre.X, Viewport.Centre.Y);

    /// <summary>A pixel on one of the bars gives a place outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Viewport.Centre) / new Vector2(Scale.X, -Scale.Y);

    public Vector2 ToWindow(Vector2 canvas) => Vector2.Transform(canvas, CanvasToWindow);
}
