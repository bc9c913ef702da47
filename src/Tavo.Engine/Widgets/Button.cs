namespace Tavo.Engine.Widgets;

public class Button : Control
{
    private const float PressDepth = 4;

    public event Action? Clicked;

    /// <summary>The part that sinks while the button is held.</summary>
    public Node? Face { get; init; }

    internal override void OnPressed() => Face?.Offset -= new Vector2(0, PressDepth);

    internal override void OnReleased(bool clicked)
    {
        Face?.Offset += new Vector2(0, PressDepth);
        if (clicked)
            Clicked?.Invoke();
    }
}
