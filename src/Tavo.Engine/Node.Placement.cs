using System.Runtime.InteropServices;

namespace Tavo.Engine;

/// <summary>What a node's position is measured in.</summary>
public enum Space
{
    /// <summary>Pixels of the canvas; z is not used.</summary>
    Canvas,

    /// <summary>Units of the board.</summary>
    World,
}

public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector3 position;
    private Vector3 scale;
    private bool placed;

    public Space Space { get; } = space;

    /// <summary>The offset from the parent, or on the canvas from the node's anchor in its parent.</summary>
    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees about each axis. It turns what is drawn and pressed, and moves no position.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Pixels. When the anchors lie apart, this is added to the span between them.</summary>
    public Vector2 Size { get; set => Change(ref field, value); }

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the node's rectangle that sits at its position, and that it scales and turns about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The local position of a canvas node.</summary>
    public Vector2 Offset
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, 0);
    }

    /// <summary>The node's rectangle in pixels around its own position.</summary>
    public Rect Rect
    {
        get
        {
            var size = AnchorMin == AnchorMax || Parent is null ? Size : Size + (Parent.Rect.Size * (AnchorMax - AnchorMin));
            return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>The place in the scene, in the node's own space.</summary>
    public Vector3 Position
    {
        get
        {
            if (!placed)
                Place();
            return position;
        }

        set
        {
            var (origin, parentScale) = ParentFrame();
            LocalPosition = ((value - origin) / Vector3.Max(parentScale, new Vector3(1e-4f))) - AnchorPoint;
        }
    }

    public Vector2 CanvasPosition
    {
        get => Space == Space.World ? Camera.ToCanvas(Position) : new Vector2(Position.X, Position.Y);
        set => Position = Space == Space.World ? Camera.ToWorld(value) : new Vector3(value, 0);
    }

    public Vector3 WorldPosition
    {
        get => Space == Space.World ? Position : Camera.ToWorld(CanvasPosition);
        set => Position = Space == Space.World ? value : new Vector3(Camera.ToCanvas(value), 0);
    }

    /// <summary>
    /// How far the last physics step moved the node. It is drawn on by a share of that, so that it glides evenly on a display
    /// whose frames are not a whole number of steps.
    /// </summary>
    internal Vector3 Stride { get; set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>From the node's own pixels to its parent's.</summary>
    internal Matrix3x2 LocalToParent
    {
        get
        {
            bool inWorld = Space == Space.World;
            var stretch = inWorld ? new Vector2(LocalScale.Z, LocalScale.X) : new Vector2(LocalScale.X, LocalScale.Y);
            var matrix = Matrix3x2.CreateScale(stretch);
            if (Rotation != Vector3.Zero)
            {
                // Turning about the line of sight spins the picture; about the other two axes it foreshortens it.
                var turn = Vector3.DegreesToRadians(inWorld ? new Vector3(Rotation.Z, Rotation.X, Rotation.Y) : Rotation);
                matrix *= Matrix3x2.CreateScale(MathF.Cos(turn.Y), MathF.Cos(turn.X)) * Matrix3x2.CreateRotation(turn.Z);
            }

            var seenAt = Stride == Vector3.Zero ? LocalPosition : LocalPosition + (Stride * App.Current.PhysicsLead);
            matrix.Translation = inWorld ? Camera.ToCanvas(seenAt) : (AnchorPoint + seenAt).AsVector2();
            return matrix;
        }
    }

    private Vector3 AnchorPoint
    {
        get
        {
            if (Space == Space.World || Parent is null)
                return Vector3.Zero;
            var frame = Parent.Rect;
            return new Vector3(frame.Min + (frame.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot)), 0);
        }
    }

    /// <summary>Makes the node cover its parent's rectangle, less a margin on every side.</summary>
    public Node Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2 * margin);
        return this;
    }

    private (Vector3 Origin, Vector3 Scale) ParentFrame()
    {
        if (Parent is not { } parent)
            return (Vector3.Zero, Vector3.One);
        parent.Place();
        if (parent.Space == Space)
            return (parent.position, parent.scale);
        return Space == Space.Canvas
            ? (new Vector3(parent.CanvasPosition, 0), new Vector3(parent.scale.Z, parent.scale.X, 1))
            : (parent.WorldPosition, new Vector3(parent.scale.Y, 1, parent.scale.X));
    }

    private void Place()
    {
        if (placed)
            return;
        var (origin, parentScale) = ParentFrame();
        position = origin + (parentScale * (AnchorPoint + LocalPosition));
        scale = parentScale * LocalScale;
        placed = true;
    }

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    // A node is only ever placed after its parent, so an unplaced node has no placed descendants.
    private void Invalidate()
    {
        if (!placed)
            return;
        placed = false;
        foreach (var child in children)
            child.Invalidate();
    }
}
