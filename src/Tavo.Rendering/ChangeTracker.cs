using System.Runtime.InteropServices;
using Tavo.Engine;
using Tavo.Engine.Drawing;
using Tavo.Engine.Particles;

namespace Tavo.Rendering;

/// <summary>An item of this frame, how it is shown, and the part of the canvas that it may touch.</summary>
internal readonly record struct Showing(DrawItem Item, Pose Pose, Rect Bounds);

/// <summary>
/// Finds the parts of the canvas that differ from the frame before, by comparing everything that decides a node's pixels.
/// </summary>
internal sealed class ChangeTracker
{
    /// <summary>Each region costs a pass over the scene, so beyond this many they are drawn as one.</summary>
    private const int MostRegions = 12;

    private readonly List<Rect> regions = [];
    private Dictionary<Node, Look> before = [];
    private Dictionary<Node, Look> now = [];

    /// <summary>Takes in a frame and returns what has to be drawn again. The result holds until the next call.</summary>
    public ReadOnlySpan<Rect> Compare(ReadOnlySpan<Showing> frame)
    {
        regions.Clear();
        Node? below = null;
        foreach (ref readonly var showing in frame)
        {
            var node = showing.Item.Node;
            var look = now[node] = new Look(
                showing, node.Rect, below, node.Graphic!.Color, node.Graphic.FillAmount, ContentOf(node.Graphic));
            below = node;

            // Particles move about inside bounds that may stay the same.
            if (before.Remove(node, out var last) && last == look && node.Graphic is not ParticleEmitter)
                continue;
            Add(last.Showing.Bounds);
            Add(showing.Bounds);
        }

        foreach (var gone in before.Values)
            Add(gone.Showing.Bounds);
        before.Clear();
        (before, now) = (now, before);
        return CollectionsMarshal.AsSpan(regions);
    }

    /// <summary>Forgets the last frame, so that the next comparison finds all that it is given changed.</summary>
    public void Forget() => before.Clear();

    private static (object? What, int How) ContentOf(Graphic graphic) => graphic switch
    {
        Label label => (label.Text, (int)label.Align),
        _ => ((graphic as Image)?.Sprite, (int)graphic.FillMode),
    };

    private void Add(Rect region)
    {
        if (!region.HasArea)
            return;

        bool crowded = regions.Count == MostRegions;
        for (int i = regions.Count - 1; i >= 0; i--)
        {
            if (!crowded && !regions[i].Overlaps(region))
                continue;

            // Grown, the region may reach others that it has been checked against already.
            region = region.Union(regions[i]);
            regions.RemoveAt(i);
            i = regions.Count;
        }

        regions.Add(region);
    }

    private readonly record struct Look(Showing Showing, Rect Frame, Node? Below, Color Color, float Fill, (object?, int) Content);
}
