namespace Tavo.Playtest.Driving;

public sealed partial class GameRun
{
    /// <summary>Whether a press on the middle of a node would reach it, rather than something over it or nothing.</summary>
    public bool CanReach(Node node)
    {
        if (!node.IsAlive() || !node.ActiveInScene)
            return false;
        var topmost = App.Pointer.NodeAt(node.CanvasPosition);
        return node.Space == Space.World ? topmost is null : topmost?.IsUnder(node) == true;
    }

    public void Click(Component target) => Click(target.Node);

    /// <exception cref="PlaytestException">A player could not press it.</exception>
    public void Click(Node target) => ClickAt(PlaceOf(target));

    /// <summary>A press and its release, a frame each, on whatever is there.</summary>
    public void ClickAt(Vector2 place)
    {
        PressAt(place);
        Release();
    }

    public void Drag(Component from, Component to)
    {
        PressAt(PlaceOf(from.Node));
        MoveTo(to.Node.CanvasPosition);
        Release();
    }

    public void PressAt(Vector2 place)
    {
        App.Pointer.Move(place);
        App.Pointer.Press();
        Step();
    }

    /// <summary>Moves the pointer in a straight line over some frames.</summary>
    public void MoveTo(Vector2 place, int frames = 8)
    {
        var start = App.Pointer.Position;
        for (int frame = 1; frame <= frames; frame++)
        {
            App.Pointer.Move(Vector2.Lerp(start, place, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        App.Pointer.Release();
        Step();
    }

    /// <summary>Waits for the ad that is up to run to its end.</summary>
    public void WatchAd()
    {
        if (Ads.Showing is null)
            throw new PlaytestException("No ad is showing.");
        RunUntil(() => Ads.Showing is null);
    }

    public void SkipAd() => Click(Find("Skip"));

    /// <summary>The one node of that name that is active in the scene. A button with a word on it is named after the word.</summary>
    public Node Find(string name) =>
        FindAll(name) is [var only] ? only : throw new PlaytestException($"There is not exactly one \"{name}\" on show.");

    public List<Node> FindAll(string name) => [.. ActiveNodes(App.Root).Where(node => node.Name == name)];

    private static IEnumerable<Node> ActiveNodes(Node node) =>
        node.Children.Where(child => child.Active && child.IsAlive()).SelectMany(ActiveNodes).Prepend(node);

    private Vector2 PlaceOf(Node target) => CanReach(target)
        ? target.CanvasPosition
        : throw new PlaytestException(
            $"{target} cannot be pressed; the pointer meets {App.Pointer.NodeAt(target.CanvasPosition)?.ToString() ?? "nothing"}.");
}
