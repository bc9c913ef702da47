using Tavo.Engine.Drawing;

namespace Tavo.Engine.Particles;

/// <summary>How particles look and move. Lengths are canvas pixels, angles degrees, times seconds.</summary>
public sealed record ParticleStyle
{
    public required Sprite Sprite { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public (float Min, float Max) Size { get; init; } = (48, 48);

    /// <summary>For an attracted particle this is the length of its flight.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (0.8f, 0.8f);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Where particles head: 0 is to the right, 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Particles are born anywhere in a rectangle of this size around the emitter.</summary>
    public Vector2 Area { get; init; }

    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest a particle turns, either way.</summary>
    public float Spin { get; init; }
}
