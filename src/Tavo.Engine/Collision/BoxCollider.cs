namespace Tavo.Engine.Collision;

/// <summary>An upright box around a node's world position. It takes its layer and tag from the node.</summary>
public sealed class BoxCollider(Vector3 size) : Component
{
    private readonly Vector3 half = size / 2;

    /// <summary>This box has left the trigger volume that is passed.</summary>
    public event Action<Node>? LeftTrigger;

    /// <summary>A trigger stops no cast; it only notices the boxes that leave it.</summary>
    public bool IsTrigger { get; init; }

    internal List<BoxCollider> Visitors { get; } = [];

    internal bool Overlaps(BoxCollider other) =>
        Vector3.LessThanAll(Vector3.Abs(Node.WorldPosition - other.Node.WorldPosition), half + other.half);

    internal float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(point - Node.WorldPosition) - half, Vector3.Zero).Length();

    /// <summary>How far along the ray the box begins: infinity when the ray misses it or starts inside it.</summary>
    internal float Entry(in Ray ray)
    {
        var centre = Node.WorldPosition - ray.Origin;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        bool hit = Narrow(centre.X, half.X, ray.Direction.X, ref enter, ref leave)
            && Narrow(centre.Y, half.Y, ray.Direction.Y, ref enter, ref leave)
            && Narrow(centre.Z, half.Z, ray.Direction.Z, ref enter, ref leave);
        return hit && enter >= 0 ? enter : float.PositiveInfinity;
    }

    internal void ReportExit(Node trigger) => LeftTrigger?.Invoke(trigger);

    protected override void OnEnabled() => App.Current.Physics.Add(this);

    protected override void OnDisabled() => App.Current.Physics.Remove(this);

    // Cuts the stretch of the ray that can be inside the box down to what lies between two of its faces.
    private static bool Narrow(float centre, float half, float direction, ref float enter, ref float leave)
    {
        if (direction == 0)
            return Math.Abs(centre) <= half;
        float middle = centre / direction, reach = half / Math.Abs(direction);
        enter = Math.Max(enter, middle - reach);
        leave = Math.Min(leave, middle + reach);
        return enter <= leave;
    }
}
