using Tavo.Engine.Drawing;
using Tavo.Engine.Widgets;

namespace Tavo.Engine.Input;

/// <summary>
/// The mouse or finger, in canvas pixels. The host feeds it events at any time; they take effect at the start of the next
/// frame, and a press goes to the topmost node that blocks the pointer.
/// </summary>
/// <remarks>
/// The presses of one quick double or triple click all mean what the first press took, so a later one acts only on that:
/// again on a tray in the world below or on a control, but on a button only if it is made for pressing over and over. It
/// is dropped where something else has come to lie under it since, such as the button that a panel opened over the one
/// pressed, or the tray that glided up into a thrown tray's place. The host tells which press of its click each press is,
/// as the desktop counts them; where it cannot, the pointer counts as a desktop does by default: a press within
/// <see cref="DoubleClickSeconds"/> of the last and near it belongs to the same click.
/// </remarks>
public sealed class Pointer(Node root)
{
    public const float DoubleClickSeconds = 0.5f;
    public const float DoubleClickRadius = 32;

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

    /// <summary>
    /// Presses the button; <paramref name="clicks"/> is the press's place in its click (1 for the first), or 0 for the
    /// pointer to count.
    /// </summary>
    public void Press(int clicks = 0) => events.Enqueue((Kind.Press, new Vector2(clicks, 0)));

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
                    BeginPress((int)next.Value.X);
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

    private void BeginPress(int clicks)
    {
        var hit = NodeAt(Position);
        var control = ControlOf(hit);
        if (!Acts(control ?? hit ?? WorldAt(Position), clicks))
            return;

        down = WentDown = true;
        PressWasBlocked = hit is not null;
        App.Current.Keyboard.Focus = control as TextField;
        pressed = control is { Interactable: true } ? control : null;
        pressed?.OnPressed();
    }

    /// <summary>
    /// Whether a press on this target acts: the first press of a click does, and a later one only on what the first took,
    /// unless that is a button that takes one press a click.
    /// </summary>
    private bool Acts(object? target, int clicks)
    {
        bool later = clicks > 0
            ? clicks > 1
            : Time.Real - click.Time < DoubleClickSeconds && Vector2.Distance(Position, click.Place) < DoubleClickRadius;
        click = (Position, Time.Real, later ? click.Target : target);
        return !later || (Equals(target, click.Target) && target is not Button { TakesEveryPress: false });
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
