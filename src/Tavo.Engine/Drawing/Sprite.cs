namespace Tavo.Engine.Drawing;

/// <summary>A picture of the content folder. There is one instance for each, so sprites compare by reference.</summary>
public sealed class Sprite
{
    internal Sprite(string name, string file, Vector2 size, bool isSilhouette = false)
    {
        Name = name;
        File = file;
        Size = size;
        IsSilhouette = isSilhouette;
    }

    public string Name { get; }

    /// <summary>The full path of the SVG file.</summary>
    public string File { get; }

    /// <summary>The picture's own size in pixels.</summary>
    public Vector2 Size { get; }

    public bool IsSilhouette { get; }

    /// <summary>The same shape in plain white, for an image to tint.</summary>
    public Sprite Silhouette => IsSilhouette ? this : field ??= new Sprite(Name, File, Size, isSilhouette: true);

    public override string ToString() => Name;
}
