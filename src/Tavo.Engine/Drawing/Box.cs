namespace Tavo.Engine.Drawing;

/// <summary>A rounded rectangle whose face has the graphic's colour. Outline and lip lie inside the node's rectangle.</summary>
public sealed class Box : Graphic
{
    public float Radius { get; init; }

    /// <summary>How much lighter the top of the face is than its bottom, from 0 to 1.</summary>
    public float Sheen { get; init; }

    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Extra thickness of the outline along the bottom, which makes the box stand out like a key.</summary>
    public float Lip { get; init; }
}
