/*
 * Writes each lifecycle call into Calls in the order it arrives, while frames and physics steps
 * only raise a counter, so a test can compare the whole list however many frames have run.
 */
using Tavo.Engine;

namespace Tavo.Tests.Support;

/// <summary>A component that notes what the engine does with it.</summary>
internal sealed class Probe : Component, IEveryFrame, IEveryPhysicsStep
{
    public List<string> Calls { get; } = [];

    public int Frames { get; private set; }

    public int PhysicsSteps { get; private set; }

    public void OnFrame() => Frames++;

    public void OnPhysicsStep() => PhysicsSteps++;

    protected override void OnCreated() => Calls.Add("created");

    protected override void OnEnabled() => Calls.Add("enabled");

    protected override void OnFirstFrame() => Calls.Add("first frame");

    protected override void OnDisabled() => Calls.Add("disabled");

    protected override void OnDestroyed() => Calls.Add("destroyed");
}
