namespace Tavo.Engine.Widgets;

public class Button : Control
{
    private const float PressDepth = 4;

    public event Action? Clicked;

    /// <summary>The part that sinks while the button is held.</summary>
    public Node? Face { get; init; }

    /// <summary>
    /// Every press of a quick double or triple click acts, as on a key made for pressing over and over; on any other
    /// button only the first does.
    /// </summary>
    public bool TakesEveryPress { get; set; }

    internal override void OnPressed() => Face?.Offset -= new Vector2(0, PressDepth);

    internal override void OnReleased(bool clicked)
    {
        Face?.Offset += new Vector2(0, PressDepth);
        if (clicked)
            Clicked?.Invoke();
    }
}
