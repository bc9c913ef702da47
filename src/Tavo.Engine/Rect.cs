namespace Tavo.Engine;

/// <summary>An upright rectangle, from its lowest corner to its highest.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool HasArea => Vector2.LessThanAll(Min, Max);

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) => Vector2.LessThanAll(Min, other.Max) && Vector2.LessThanAll(other.Min, Max);

    /// <summary>The part that both rectangles share; it has no area when they lie apart.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest rectangle around both. One without an area adds nothing.</summary>
    public Rect Union(Rect other) =>
        !HasArea ? other : !other.HasArea ? this : new Rect(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest upright rectangle around this one after it has been moved, scaled and turned.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return Around(Vector2.Transform(Centre, matrix), reach);
    }
}
