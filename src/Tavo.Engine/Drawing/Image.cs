namespace Tavo.Engine.Drawing;

/// <summary>A picture, multiplied by the graphic's colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fills the rectangle exactly, instead of fitting inside it with the picture's own proportions.</summary>
    public bool Stretch { get; init; }
}
