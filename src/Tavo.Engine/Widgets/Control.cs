namespace Tavo.Engine.Widgets;

/// <summary>A component that answers the pointer inside its node's rectangle.</summary>
public abstract class Control : Component
{
    /// <summary>A control that is switched off still blocks the pointer, and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    internal virtual void OnPressed()
    {
    }

    internal virtual void OnDragged(Vector2 travel)
    {
    }

    /// <summary><paramref name="clicked"/> is true when the pointer was let go on the control that it pressed.</summary>
    internal virtual void OnReleased(bool clicked)
    {
    }

    internal virtual void OnScrolled(float notches)
    {
    }

    protected override void OnAttached() => Node.BlocksPointer = true;
}
