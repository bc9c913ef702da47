namespace Tavo.Engine;

/// <summary>Builds a fresh, loose tree of nodes and returns the component on its top node.</summary>
public delegate T Template<out T>()
    where T : Component;

public static class Templates
{
    /// <summary>Builds a copy and brings it to life under <paramref name="parent"/>.</summary>
    public static T Spawn<T>(this Template<T> template, Node parent)
        where T : Component
    {
        var copy = template();
        copy.Node.SetParent(parent);
        return copy;
    }

    public static T Spawn<T>(this Template<T> template, Node parent, Vector3 worldPosition)
        where T : Component
    {
        var copy = template.Spawn(parent);
        copy.Node.WorldPosition = worldPosition;
        return copy;
    }
}
