using Tavo.Engine.Routines;
using Tavo.Engine.Tweening;

namespace Tavo.Engine;

/// <summary>A component that is called once a frame while it is enabled.</summary>
public interface IEveryFrame
{
    void OnFrame();
}

/// <summary>A component that is called every <see cref="App.PhysicsStep"/> while it is enabled.</summary>
public interface IEveryPhysicsStep
{
    void OnPhysicsStep();
}

/// <summary>Behaviour on a node. It is created when its node is first active in the scene, and enabled whenever the node is.</summary>
public abstract class Component : IMortal
{
    private Node? node;
    private bool created;
    private bool enabled;

    public Node Node => node ?? Unplaced();

    public bool IsDestroyed => Node.IsDestroyed;

    internal bool IsRunning => enabled && !IsDestroyed;

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Goes up at every disabling, which ends the routines started before it.</summary>
    internal int Generation { get; private set; }

    /// <summary>Runs a routine at once up to its first wait. It stops when the node is deactivated or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps) => App.Current.Routines.Start(this, steps);

    /// <summary>Calls back after some seconds of game time, hidden or not, unless the node has been destroyed by then.</summary>
    public Tween After(float seconds, Action callback) => Tween.Start(Node, this, seconds, null).OnComplete(callback);

    internal void Attach(Node owner)
    {
        node = owner;
        OnAttached();
        CreateOnce();
        FollowNode();
    }

    internal void CreateOnce()
    {
        if (created || !Node.ActiveInScene)
            return;
        created = true;
        OnCreated();
    }

    internal void FollowNode()
    {
        if (enabled == Node.ActiveInScene)
            return;

        CreateOnce();
        enabled = !enabled;
        if (enabled)
        {
            App.Current.Enrol(this);
            OnEnabled();
        }
        else
        {
            Generation++;
            App.Current.Withdraw(this);
            OnDisabled();
        }
    }

    internal void RunFirstFrame()
    {
        if (HadFirstFrame || !IsRunning)
            return;
        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void TearDown()
    {
        if (!created)
            return;
        created = false;
        OnDestroyed();
    }

    /// <summary>The component has been put on its node, which need not be in the scene yet.</summary>
    protected virtual void OnAttached()
    {
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    // Kept out of the getter, which is called everywhere, so that the getter stays small enough to inline.
    private Node Unplaced() => throw new InvalidOperationException($"This {GetType().Name} is on no node.");
}
