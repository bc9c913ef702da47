namespace Tavo.Rendering;

/// <summary>What a thing has done since the frame before.</summary>
internal enum Motion
{
    /// <summary>Nothing: it is painted at its exact size and, unless it is turned, set on whole pixels.</summary>
    Resting,

    /// <summary>It has moved or turned: it keeps its exact size and glides between pixels.</summary>
    Moving,

    /// <summary>It has grown or shrunk: it is stretched from one of a few sizes.</summary>
    Scaling,
}

/// <summary>How a thing is shown in this frame. <paramref name="Transform"/> leads from its own pixels to the canvas.</summary>
internal readonly record struct Pose(Matrix3x2 Transform, Motion Motion, float Alpha)
{
    public Vector2 Scale => ScaleOf(Transform);

    public bool IsTurned => Transform.M12 != 0 || Transform.M21 != 0;

    public static Vector2 ScaleOf(in Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
