namespace Tavo.Engine.Drawing;

/// <summary>Covers the whole canvas with its colour, except for the node's own rounded rectangle.</summary>
public sealed class Veil : Graphic
{
    public float Radius { get; init; }
}
