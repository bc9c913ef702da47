using Tavo.Engine.Drawing;

namespace Tavo.Engine.Particles;

/// <summary>One particle as it is to be drawn, on the canvas and whatever its emitter's node does.</summary>
public struct Particle
{
    public Sprite Sprite;
    public Color Color;
    public Vector2 Position;

    /// <summary>The size it is drawn at when <see cref="Scale"/> is 1; fixed for its life.</summary>
    public float Size;
    public float Scale;
    public float Degrees;

    internal Emission Emission;
    internal Vector2 FreePosition;
    internal Vector2 Velocity;
    internal float Spin;
    internal float Age;
    internal float Lifetime;
}
