namespace Tavo.Events;

/// <summary>A channel. Raising it calls its listeners from the last registered to the first.</summary>
public sealed class GameEvent
{
    public readonly List<GameEventListener> listeners = [];

    public void AddListener(GameEventListener _listener) => listeners.Add(_listener);

    public void RemoveListener(GameEventListener _listener) => listeners.Remove(_listener);

    /// <summary>A listener may leave the channel while it is being called.</summary>
    public void TriggerEvent()
    {
        for (int i = listeners.Count - 1; i >= 0; i = Math.Min(i, listeners.Count) - 1)
            listeners[i].OnTriggered();
    }
}
