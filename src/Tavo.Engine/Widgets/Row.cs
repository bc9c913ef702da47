namespace Tavo.Engine.Widgets;

/// <summary>
/// Lines up the active children of its node, left to right or top to bottom. They are centred while they fit, and
/// otherwise run over the far end.
/// </summary>
public sealed class Row : Component, IEveryFrame
{
    private readonly HashSet<Node> seated = [];

    public float Spacing { get; init; }

    public bool Vertical { get; init; }

    /// <summary>The node grows and shrinks to the length of its children.</summary>
    public bool FitsChildren { get; init; }

    /// <summary>When above zero, children that already have a place slide to a new one, closing the gap at this rate a second.</summary>
    public float Glide { get; init; }

    /// <summary>
    /// Children too long for the node do not run over its end: the node shrinks about its pivot until they fit, at once, and
    /// grows back at the glide rate as they leave.
    /// </summary>
    public bool Shrinks { get; init; }

    /// <summary>Says which children take a place; all of them when not set.</summary>
    public Predicate<Node>? Counts { get; init; }

    public void OnFrame() => Arrange(1 - MathF.Exp(-Glide * Time.Delta));

    /// <summary>Places new children now, for a caller that cannot wait for the next frame.</summary>
    public void Arrange() => Arrange(0);

    protected override void OnEnabled() => Arrange();

    private void Arrange(float glideShare)
    {
        var along = Vertical ? -Vector2.UnitY : Vector2.UnitX;
        float length = -Spacing;
        foreach (var child in Node.ChildSpan)
        {
            if (TakesPlace(child))
                length += LengthOf(child) + Spacing;
        }

        if (FitsChildren)
            Node.Size = Vertical ? Node.Size with { Y = Math.Max(length, 0) } : Node.Size with { X = Math.Max(length, 0) };

        float room = LengthOf(Node);
        if (Shrinks)
            room /= ScaleToFit(length > room ? room / length : 1, glideShare);

        float cursor = -Math.Min(length, room) / 2;
        foreach (var child in Node.ChildSpan)
        {
            if (!TakesPlace(child))
                continue;
            var place = along * (cursor + (LengthOf(child) / 2));
            cursor += LengthOf(child) + Spacing;
            bool slides = Glide > 0 && !seated.Add(child) && Vector2.Distance(child.Offset, place) > 0.5f;
            child.Offset = slides ? Vector2.Lerp(child.Offset, place, glideShare) : place;
        }

        seated.RemoveWhere(child => child.IsDestroyed);
    }

    /// <summary>Sets the node's scale on the way to the one that fits, and returns it.</summary>
    private float ScaleToFit(float fit, float glideShare)
    {
        float scale = Node.LocalScale.X;
        if (Glide > 0 && fit - scale > 0.001f)
            fit = float.Lerp(scale, fit, glideShare);
        Node.LocalScale = new Vector3(fit, fit, 1);
        return fit;
    }

    private bool TakesPlace(Node child) => child is { Active: true, IsDestroyed: false } && (Counts?.Invoke(child) ?? true);

    private float LengthOf(Node node) => Vertical ? node.Rect.Size.Y : node.Rect.Size.X;
}
