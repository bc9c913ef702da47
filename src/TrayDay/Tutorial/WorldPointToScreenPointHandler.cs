namespace Tavo.Tutorial;

/// <summary>Keeps its node over another, wherever in the world or on the canvas that one goes.</summary>
public sealed class WorldPointToScreenPointHandler : Component, IEveryFrame
{
    private Node? effector;

    public void SetEffector(Node? _effector)
    {
        effector = _effector;
        OnFrame();
    }

    public void OnFrame()
    {
        if (effector.IsAlive())
            Node.CanvasPosition = effector.CanvasPosition;
    }
}
