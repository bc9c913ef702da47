namespace Tavo.Engine.Collision;

/// <summary>Casts against the boxes of the scene. A mask has one bit for each layer that the cast may hit.</summary>
public sealed class Physics
{
    private readonly List<BoxCollider> solids = [];
    private readonly List<BoxCollider> triggers = [];
    private readonly List<(BoxCollider Box, Node Trigger)> exits = [];

    /// <summary>The nearest box on the ray, ignoring any that the ray starts in.</summary>
    public Hit? Raycast(in Ray ray, float maxDistance, int mask) => SphereCast(ray, 0, maxDistance, mask);

    /// <summary>The first box that a ball touches on its way along the ray.</summary>
    public Hit? SphereCast(in Ray ray, float radius, float maxDistance, int mask)
    {
        Node? nearest = null;
        foreach (var box in solids)
        {
            var node = box.Node;
            if ((mask & (1 << node.Layer)) == 0 || node.IsDestroyed)
                continue;
            float distance = radius > 0 ? Sweep(box, ray, radius, maxDistance) : box.Entry(ray);
            if (distance < maxDistance)
                (nearest, maxDistance) = (node, distance);
        }

        return nearest is null ? null : new Hit(nearest, maxDistance, ray.At(maxDistance));
    }

    internal void Add(BoxCollider box) => (box.IsTrigger ? triggers : solids).Add(box);

    internal void Remove(BoxCollider box)
    {
        (box.IsTrigger ? triggers : solids).Remove(box);
        foreach (var trigger in triggers)
            trigger.Visitors.Remove(box);
    }

    internal void ReportTriggerExits()
    {
        foreach (var trigger in triggers)
        {
            foreach (var box in solids)
            {
                if (box.Overlaps(trigger))
                {
                    if (!trigger.Visitors.Contains(box))
                        trigger.Visitors.Add(box);
                }
                else if (trigger.Visitors.Remove(box))
                {
                    exits.Add((box, trigger.Node));
                }
            }
        }

        // Listeners may show and hide boxes, so they are told only after all have been looked at.
        foreach (var (box, trigger) in exits)
        {
            if (box.IsRunning)
                box.ReportExit(trigger);
        }

        exits.Clear();
    }

    // The ball can always go as far as the gap to the box without touching it, so it steps by that gap until none is left.
    private static float Sweep(BoxCollider box, in Ray ray, float radius, float maxDistance)
    {
        const int MostSteps = 64;
        float travelled = 0;
        for (int step = 0; step < MostSteps && travelled < maxDistance; step++)
        {
            float gap = box.DistanceTo(ray.At(travelled)) - radius;
            if (gap < 1e-3f)
                return step == 0 ? float.PositiveInfinity : travelled;
            travelled += gap;
        }

        return float.PositiveInfinity;
    }
}
