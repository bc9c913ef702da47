namespace Tavo.Engine;

/// <summary>A scene on its way in. It is built at the end of the frame, and takes over once it is allowed to.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => Index = index;

    public bool AllowActivation { get; set; }

    internal int Index { get; }

    internal Node? Built { get; set; }
}

/// <summary>Knows how to build each scene, and swaps one for the next between frames.</summary>
public sealed class SceneDirector(Node root)
{
    private readonly List<Func<Node>> builders = [];
    private SceneLoad? pending;

    /// <summary>The index of the scene on show, or -1 before the first.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>Adds the next scene. The builder returns a loose node whose children are the scene's top-level nodes.</summary>
    public void Add(Func<Node> builder) => builders.Add(builder);

    public void Load(int index) => LoadHeldBack(index).AllowActivation = true;

    public SceneLoad LoadHeldBack(int index) => pending = new SceneLoad(index);

    internal void EndFrame()
    {
        if (pending is not { } load)
            return;

        load.Built ??= builders[load.Index]();
        if (!load.AllowActivation)
            return;

        pending = null;
        Current = load.Index;
        foreach (var node in root.Children.Where(node => !node.SurvivesSceneLoads))
            node.Destroy();
        foreach (var node in load.Built.Children.ToArray())
            node.SetParent(root);
    }
}
