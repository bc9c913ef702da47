namespace Tavo.Engine.Drawing;

/// <summary>How a graphic is cut back when its fill amount is below 1.</summary>
public enum FillMode
{
    /// <summary>From left to right.</summary>
    Linear,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Something drawn in a node's rectangle. A node has at most one.</summary>
public abstract class Graphic : Component
{
    /// <summary>Hides this graphic alone; the node's children are still drawn.</summary>
    public bool Visible { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public FillMode FillMode { get; set; }

    /// <summary>The share of an image or a box that is shown.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;
}
