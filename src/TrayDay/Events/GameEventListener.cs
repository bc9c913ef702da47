namespace Tavo.Events;

/// <summary>A component's ear on one channel.</summary>
public sealed class GameEventListener(GameEvent gameEvent)
{
    private Action? onTriggered;

    public void AddSelf() => gameEvent.AddListener(this);

    public void RemoveSelf() => gameEvent.RemoveListener(this);

    public void AddListener(Action call) => onTriggered += call;

    public void RemoveListener(Action call) => onTriggered -= call;

    public void OnTriggered() => onTriggered?.Invoke();

    /// <summary>Joins the channel with a handler, as a component does when it is enabled.</summary>
    public void Listen(Action handler)
    {
        AddSelf();
        AddListener(handler);
    }

    public void StopListening(Action handler)
    {
        RemoveSelf();
        RemoveListener(handler);
    }
}
