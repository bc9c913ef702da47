namespace Tavo.Engine.Drawing;

public interface ITextMeasurer
{
    /// <summary>The width in pixels of one line of the game's typeface.</summary>
    float Width(ReadOnlySpan<char> line, float fontSize);
}
