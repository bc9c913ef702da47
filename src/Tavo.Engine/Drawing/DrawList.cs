using System.Runtime.InteropServices;

namespace Tavo.Engine.Drawing;

/// <summary>
/// A node as it is seen: <paramref name="Transform"/> leads from its own pixels to the canvas, where <paramref name="Clip"/>
/// lies.
/// </summary>
public readonly record struct DrawItem(Node Node, Matrix3x2 Transform, float Alpha, Rect? Clip, int Order);

/// <summary>Flattens the scene, back to front, for drawing and for finding what the pointer is on. Reused, it allocates nothing.</summary>
public sealed class DrawList
{
    /// <summary>Nodes on this layer are drawn at <see cref="FrontOrder"/>, wherever they are in the tree.</summary>
    public const int FrontLayer = 31;

    public const int FrontOrder = 100;

    private readonly List<DrawItem> items = [];
    private readonly List<long> keys = [];
    private bool forPointer;
    /// <summary>How many hidden nodes lie on the way to each node that is collected, or -1 for the visible nodes.</summary>
    private int hiddenOnTheWay = -1;

    /// <summary>Every visible node that has a graphic. The result holds until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect(Node root) => Flatten(root, pointer: false);

    /// <summary>
    /// Every node that has a graphic and that exactly <paramref name="hiddenLevels"/> hidden nodes keep out of sight, counting
    /// the node itself, as if they were all shown and it and all above it were opaque.
    /// </summary>
    public ReadOnlySpan<DrawItem> CollectHidden(Node root, int hiddenLevels)
    {
        hiddenOnTheWay = hiddenLevels;
        var flat = Flatten(root, pointer: false);
        hiddenOnTheWay = -1;
        return flat;
    }

    /// <summary>The topmost node that blocks the pointer at a place on the canvas.</summary>
    public Node? TopmostAt(Node root, Vector2 point)
    {
        var blockers = Flatten(root, pointer: true);
        for (int i = blockers.Length - 1; i >= 0; i--)
        {
            var (node, transform, _, clip, _) = blockers[i];
            if ((clip?.Contains(point) ?? true) && Matrix3x2.Invert(transform, out var toLocal)
                && node.Rect.Contains(Vector2.Transform(point, toLocal)))
                return node;
        }

        return null;
    }

    private Span<DrawItem> Flatten(Node root, bool pointer)
    {
        forPointer = pointer;
        items.Clear();
        keys.Clear();
        Visit(root, Matrix3x2.Identity, 1, null, 0, 0);
        var flat = CollectionsMarshal.AsSpan(items);
        CollectionsMarshal.AsSpan(keys).Sort(flat);
        return flat;
    }

    private void Visit(Node node, in Matrix3x2 parent, float alpha, Rect? clip, int order, int hidden)
    {
        bool hiddenToo = hiddenOnTheWay >= 0;
        alpha = hiddenToo ? 1 : alpha * node.Alpha;
        hidden += node.Active ? 0 : 1;
        if (hidden > Math.Max(hiddenOnTheWay, 0) || node.IsDestroyed || alpha <= 0)
            return;

        var transform = node.LocalToParent * parent;
        order = node.SortOrder ?? (node.Layer == FrontLayer ? Math.Max(order, FrontOrder) : order);
        if (hiddenToo ? node.Graphic is not null && hidden == hiddenOnTheWay : forPointer ? node.BlocksPointer : node.Graphic is { Visible: true })
        {
            keys.Add(((long)order << 32) + items.Count);
            items.Add(new DrawItem(node, transform, Math.Min(alpha, 1), clip, order));
        }

        if (node.ClipsChildren)
        {
            var window = node.Rect.Transform(transform);
            clip = clip?.Intersect(window) ?? window;
        }

        foreach (var child in node.ChildSpan)
            Visit(child, transform, alpha, clip, order, hidden);
    }
}
