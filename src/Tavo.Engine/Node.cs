using Tavo.Engine.Drawing;

namespace Tavo.Engine;

/// <summary>
/// One object of the scene tree. A tree is built loose, wired, and then put under a parent in the scene: only then
/// do its components come to life.
/// </summary>
public sealed partial class Node(string name, Space space = Space.Canvas) : IMortal
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isRoot;

    public string Name { get; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. It is only in the scene while its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Decides which casts see the node's collider and, through <see cref="DrawList"/>, may lift it over other things.</summary>
    public int Layer { get; set; }

    public string? Tag { get; set; }

    /// <summary>Multiplies the opacity of the node and all below it. At zero they are neither drawn nor pressed.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Higher orders are drawn later and pressed first. Without one, a node follows its parent in tree order.</summary>
    public int? SortOrder { get; set; }

    /// <summary>A press inside the node's rectangle stops here.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>What lies below the node is cut off at its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    public Graphic? Graphic { get; private set; }

    internal bool SurvivesSceneLoads { get; private set; }

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        if (component is Graphic graphic)
            Graphic = Graphic is null ? graphic : throw new InvalidOperationException($"{Name} already has a graphic.");
        component.Attach(this);
        return component;
    }

    /// <summary>Makes an empty child, in this node's space unless another is given.</summary>
    public Node AddChild(string name, Space? space = null)
    {
        var child = new Node(name, space ?? Space);
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Makes this node the last child of <paramref name="parent"/>, keeping either its local position or its place in the scene.
    /// </summary>
    public void SetParent(Node parent, bool keepPlace = false)
    {
        var place = keepPlace ? Position : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (keepPlace)
            Position = place;
        if (parent.IsDestroyed)
            Destroy();
        RefreshActivity();
    }

    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first component of a kind on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Every living component of a kind on this node and below it, active or not, in tree order.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The first component of a kind on this node or below it, which has to be there.</summary>
    public T Find<T>()
        where T : class => FindAll<T>().FirstOrDefault() ?? throw new InvalidOperationException($"{Name} holds no {typeof(T).Name}.");

    /// <summary>Spares the top-level node that this one belongs to when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is { isRoot: false })
            Parent.KeepAcrossScenes();
        else
            SurvivesSceneLoads = true;
    }

    /// <summary>The node and all below it count as dead from now on, and leave the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Abandon();
        App.Current.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Parent is null or { isRoot: true } ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new("Root") { isRoot = true, Size = Camera.CanvasSize, Active = true };

    internal void Abandon()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.Abandon();
    }

    internal void TearDown()
    {
        Active = false;
        var leaving = new List<Component>();
        Collect(leaving, deadToo: true);
        foreach (var component in leaving)
            component.TearDown();
        Parent?.children.Remove(this);
    }

    private void Collect<T>(List<T> found, bool deadToo = false)
    {
        if (IsDestroyed && !deadToo)
            return;
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
            child.Collect(found, deadToo);
    }

    // Flags first, callbacks after: a component that comes to life sees its whole tree active and created.
    private void RefreshActivity()
    {
        bool active = Active && (isRoot || Parent is { ActiveInScene: true });
        if (active == ActiveInScene)
            return;

        var changed = new List<Component>();
        SpreadActivity(active, changed);
        foreach (var component in changed)
            component.CreateOnce();
        foreach (var component in changed)
            component.FollowNode();
    }

    private void SpreadActivity(bool active, List<Component> changed)
    {
        ActiveInScene = active;
        changed.AddRange(components);
        foreach (var child in children)
        {
            if (child.Active)
                child.SpreadActivity(active, changed);
        }
    }
}
