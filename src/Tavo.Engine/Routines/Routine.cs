/*
 * Steps an iterator of waits: once IsDue accepts the time and frame, Advance runs it to its next
 * Wait, whose duration sets the next due time.
 */
namespace Tavo.Engine.Routines;

/// <summary>The handle of a running routine.</summary>
public sealed class Routine
{
    private const double Slack = 1e-4;

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int generation;
    private bool ended;
    private double dueTime;
    private long lastFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        generation = owner.Generation;
    }

    public bool IsRunning => !ended && owner.Generation == generation && owner.Node is { ActiveInScene: true, IsDestroyed: false };

    public void Stop() => ended = true;

    /// <summary>
    /// Even a zero wait lasts until a later frame; the condition is asked only once the time is up,
    /// which for 2 is from 1.9999.
    /// </summary>
    internal bool IsDue(double time, long frame) =>
        frame > lastFrame && time >= dueTime - Slack && (steps.Current.Condition?.Invoke() ?? true);

    internal void Advance(double time, long frame)
    {
        lastFrame = frame;
        if (steps.MoveNext())
            dueTime = time + steps.Current.Duration;
        else
            ended = true;
    }
}
