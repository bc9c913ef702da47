using Tavo.Engine.Collision;

namespace Tavo.Engine;

/// <summary>
/// The one orthographic view. The canvas has its origin in the middle, x to the right and y up; in the world
/// +z is screen left, +x is screen down, and +y lifts a little up the screen.
/// </summary>
public static class Camera
{
    public const float PixelsPerUnit = 37.5f;

    private const float PixelsPerLift = 24;
    private const float EyeHeight = 50;

    public static Vector2 CanvasSize => new(1920, 1080);

    public static Vector2 ToCanvas(Vector3 world) => new(-world.Z * PixelsPerUnit, (world.Y * PixelsPerLift) - (world.X * PixelsPerUnit));

    /// <summary>The point at the given height that is seen at a place on the canvas.</summary>
    public static Vector3 ToWorld(Vector2 canvas, float height = 0) =>
        new(((height * PixelsPerLift) - canvas.Y) / PixelsPerUnit, height, -canvas.X / PixelsPerUnit);

    public static Ray RayThrough(Vector2 canvas)
    {
        var eye = ToWorld(canvas, EyeHeight);
        return new Ray(eye, Vector3.Normalize(ToWorld(canvas) - eye));
    }
}
