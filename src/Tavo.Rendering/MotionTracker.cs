using Tavo.Engine;

namespace Tavo.Rendering;

/// <summary>Tells what is at rest by comparing each node with the frame before, so that the scene needs to say nothing about it.</summary>
internal sealed class MotionTracker
{
    /// <summary>Turning alone changes the measured scale by rounding errors.</summary>
    private const float ScaleSlack = 1e-5f;

    private Dictionary<Node, Matrix3x2> before = [];
    private Dictionary<Node, Matrix3x2> now = [];

    public Motion Observe(Node node, in Matrix3x2 transform)
    {
        now[node] = transform;

        // A newcomer at any scale but its own is most likely popping in, and not worth painting at this very size.
        if (!before.TryGetValue(node, out var last))
            return IsSameScale(transform, Matrix3x2.Identity) ? Motion.Resting : Motion.Scaling;
        if (last == transform)
            return Motion.Resting;
        return IsSameScale(transform, last) ? Motion.Moving : Motion.Scaling;
    }

    public void EndFrame()
    {
        (before, now) = (now, before);
        now.Clear();
    }

    private static bool IsSameScale(in Matrix3x2 a, in Matrix3x2 b) => Vector2.Distance(Pose.ScaleOf(a), Pose.ScaleOf(b)) < ScaleSlack;
}
