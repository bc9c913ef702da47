using Tavo.Engine.Drawing;
using Tavo.Engine.Widgets;

namespace Tavo.Engine.Input;

/// <summary>
/// The mouse or finger, in canvas pixels. The host feeds it events at any time; they take effect at the start of the next
/// frame, and a press goes to the topmost node that blocks the pointer.
/// </summary>
/// <remarks>
/// The presses of one quick double or triple click (each near the last and within <see cref="DoubleClickSeconds"/> of it)
/// all mean what the first press took. So they act on that, and are dropped where something else has come to lie under
/// them since: the button that a panel opened over the one pressed, or the tray that glided up into a thrown tray's place.
/// </remarks>
public sealed class Pointer(Node root)
{
    public const float DoubleClickSeconds = 0.4f;
    public const float DoubleClickRadius = 18;

    private readonly Queue<(Kind Kind, Vector2 Value)> events = new();
    private readonly DrawList drawList = new();
    private Control? pressed;
    private bool down;

    /// <summary>Where and when the latest press came, and what the first press of its click took.</summary>
    private (Vector2 Place, double Time, object? Target) click = (default, double.NegativeInfinity, null);

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
    }

    public Vector2 Position { get; private set; }

    public bool WentDown { get; private set; }

    /// <summary>The pointer is down, or was pressed in this frame.</summary>
    public bool Held => down || WentDown;

    public bool WentUp { get; private set; }

    /// <summary>The latest press landed on something that blocks the pointer, so it is not meant for what lies below.</summary>
    public bool PressWasBlocked { get; private set; }

    /// <summary>The control that a press would reach now.</summary>
    public Control? ControlUnderneath => ControlOf(NodeAt(Position));

    public void Move(Vector2 position) => events.Enqueue((Kind.Move, position));

    public void Press() => events.Enqueue((Kind.Press, default));

    public void Release() => events.Enqueue((Kind.Release, default));

    /// <summary>Turns the wheel by some notches; positive is away from the player.</summary>
    public void Scroll(float notches) => events.Enqueue((Kind.Wheel, new Vector2(0, notches)));

    /// <summary>
    /// What a press that nothing on the canvas blocks takes in the world below, such as the tray under it; nothing when
    /// there is nothing.
    /// </summary>
    public Func<Vector2, object?> WorldAt { get; set; } = _ => null;

    /// <summary>The topmost node that blocks the pointer at a place.</summary>
    public Node? NodeAt(Vector2 position) => drawList.TopmostAt(root, position);

    // A frame takes at most one press and its release, and ends where they happened, so that no quick click is lost or misplaced.
    internal void BeginFrame()
    {
        WentDown = WentUp = false;
        while (!WentUp && events.TryPeek(out var next) && !(WentDown && next.Kind == Kind.Move))
        {
            events.Dequeue();
            switch (next.Kind)
            {
                case Kind.Move:
                    var travel = next.Value - Position;
                    Position = next.Value;
                    pressed?.OnDragged(travel);
                    break;
                case Kind.Press when !down:
                    BeginPress();
                    break;
                case Kind.Release when down:
                    EndPress();
                    break;
                case Kind.Wheel:
                    ControlUnderneath?.OnScrolled(next.Value.Y);
                    break;
            }
        }
    }

    private static Control? ControlOf(Node? node) => node is null ? null : node.Get<Control>() ?? ControlOf(node.Parent);

    private void BeginPress()
    {
        var hit = NodeAt(Position);
        var control = ControlOf(hit);
        if (!IsNewClick(control ?? hit ?? WorldAt(Position)))
            return;

        down = WentDown = true;
        PressWasBlocked = hit is not null;
        App.Current.Keyboard.Focus = control as TextField;
        pressed = control is { Interactable: true } ? control : null;
        pressed?.OnPressed();
    }

    /// <summary>Whether a press on this target acts, which it does unless a quick click began on something else.</summary>
    private bool IsNewClick(object? target)
    {
        bool repeats = Time.Real - click.Time <= DoubleClickSeconds && Vector2.Distance(Position, click.Place) < DoubleClickRadius;
        click = (Position, Time.Real, repeats ? click.Target : target);
        return !repeats || Equals(target, click.Target);
    }

    private void EndPress()
    {
        (down, WentUp) = (false, true);
        if (pressed is not { } control)
            return;
        pressed = null;
        control.OnReleased(clicked: control.Interactable && ControlUnderneath == control);
    }
}
