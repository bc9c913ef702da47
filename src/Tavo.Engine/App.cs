using Tavo.Engine.Collision;
using Tavo.Engine.Input;
using Tavo.Engine.Particles;
using Tavo.Engine.Routines;
using Tavo.Engine.Storage;
using Tavo.Engine.Tweening;

namespace Tavo.Engine;

/// <summary>One run of the program: the scene tree and everything that moves it. The host calls <see cref="Step"/> once a frame.</summary>
public sealed class App : IDisposable
{
    public const float PhysicsStep = 1f / 120;

    /// <summary>A longer frame counts as this long, so that a stall does not fast-forward play.</summary>
    public const float LongestFrame = 0.1f;

    private static App? current;

    private readonly Roster<IEveryFrame> frameComponents = new();
    private readonly Roster<IEveryPhysicsStep> physicsComponents = new();
    private readonly Roster<ParticleEmitter> emitters = new();
    private readonly List<Component> awaitingFirstFrame = [];
    private readonly List<Node> doomed = [];
    private double physicsDebt;

    public App(AppSetup setup)
    {
        current = this;
        Setup = setup;
        Log = new LogFile(setup.Data, setup.WallClock);
        Preferences = new PreferenceStore(setup.Data);
        Content = new ContentLibrary(setup.ContentPath);
        PlayDice = new Random(setup.Seed);
        LookDice = new Random(~setup.Seed);
        Root = Node.CreateRoot();
        Scenes = new SceneDirector(Root);
        Pointer = new Pointer(Root);
    }

    /// <summary>The player has left for a moment: the window was minimised, or something covers the game.</summary>
    public event Action? Pausing;

    public event Action? Quitting;

    /// <summary>Raised first thing in every frame, for services that answer on the main thread.</summary>
    public event Action? FrameStarting;

    /// <summary>
    /// Raised when what has changed is to reach the disk: last thing in every frame, and when the player leaves or quits.
    /// The preferences are written right after, so that they follow what was changed before them.
    /// </summary>
    public event Action? Storing;

    public static App Current => current ?? throw new InvalidOperationException("No app is running.");

    public AppSetup Setup { get; }

    public DataFolder Data => Setup.Data;

    public LogFile Log { get; }

    public PreferenceStore Preferences { get; }

    public ContentLibrary Content { get; }

    public Node Root { get; }

    public SceneDirector Scenes { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; } = new();

    public Physics Physics { get; } = new();

    /// <summary>
    /// The node that covers the game, if any. While it is set, game time stands still and only its components get frames.
    /// </summary>
    public Node? Cover { get; private set; }

    public long Frame { get; private set; }

    internal double GameTime { get; private set; }

    internal double RealTime { get; private set; }

    internal float Delta { get; private set; }

    /// <summary>The share of a physics step that has passed since the last one.</summary>
    internal float PhysicsLead => (float)Math.Max(physicsDebt / PhysicsStep, 0);

    internal Random PlayDice { get; }

    internal Random LookDice { get; }

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    public void Step(float seconds)
    {
        Frame++;
        RealTime += seconds;
        Delta = Math.Min(seconds, LongestFrame);
        FrameStarting?.Invoke();
        Pointer.BeginFrame();

        if (Cover is { } cover)
            StepCover(cover);
        else
            StepScene();

        Scenes.EndFrame();
        RemoveDestroyed();
        Storing?.Invoke();
        Preferences.EndFrame(RealTime);
    }

    /// <summary>Freezes the game behind <paramref name="cover"/> until <see cref="Resume"/>.</summary>
    public void Suspend(Node cover)
    {
        Cover = cover;
        Pause();
    }

    public void Resume() => Cover = null;

    /// <summary>Tells the game that the player has left for now, and writes the preferences.</summary>
    public void Pause()
    {
        Pausing?.Invoke();
        Storing?.Invoke();
        Preferences.Flush();
    }

    /// <summary>Tells the game that the program is about to end, writes the preferences and waits for the disk.</summary>
    public void Quit()
    {
        Quitting?.Invoke();
        Storing?.Invoke();
        Preferences.Flush();
        Data.AwaitBackups();
    }

    /// <summary>
    /// Ends the run without a word to the game, as a killed process would. Call <see cref="Quit"/> first for a clean end.
    /// </summary>
    public void Dispose()
    {
        Root.Abandon();
        Log.Dispose();
        if (current == this)
            current = null;
    }

    internal void Enrol(Component component)
    {
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Add(component);
        if (component is IEveryFrame everyFrame)
            frameComponents.Add(everyFrame);
        if (component is IEveryPhysicsStep everyStep)
            physicsComponents.Add(everyStep);
        if (component is ParticleEmitter emitter)
            emitters.Add(emitter);
    }

    internal void Withdraw(Component component)
    {
        if (component is IEveryFrame everyFrame)
            frameComponents.Remove(everyFrame);
        if (component is IEveryPhysicsStep everyStep)
            physicsComponents.Remove(everyStep);
        if (component is ParticleEmitter emitter)
            emitters.Remove(emitter);
    }

    internal void Doom(Node node) => doomed.Add(node);

    private void StepScene()
    {
        GameTime += Delta;
        StepPhysics();
        RunFirstFrames();

        foreach (var component in frameComponents)
        {
            if (component is Component { IsRunning: true })
                component.OnFrame();
        }

        Routines.Step(GameTime, Frame);
        Tweens.Step(Delta);

        foreach (var emitter in emitters)
            emitter.Step(Delta);
    }

    private void StepCover(Node cover)
    {
        foreach (var component in frameComponents)
        {
            if (component is Component { Node: var node } && node.IsUnder(cover))
                component.OnFrame();
        }
    }

    private void StepPhysics()
    {
        const double Slack = 1e-5;
        for (physicsDebt += Delta; physicsDebt >= PhysicsStep - Slack; physicsDebt -= PhysicsStep)
        {
            foreach (var component in physicsComponents)
            {
                if (component is not Component { IsRunning: true, Node: var node })
                    continue;
                var before = node.LocalPosition;
                component.OnPhysicsStep();
                node.Stride = node.LocalPosition - before;
            }

            Physics.ReportTriggerExits();
        }
    }

    private void RunFirstFrames()
    {
        for (int i = 0; i < awaitingFirstFrame.Count; i++)
            awaitingFirstFrame[i].RunFirstFrame();
        awaitingFirstFrame.Clear();
    }

    private void RemoveDestroyed()
    {
        for (int i = 0; i < doomed.Count; i++)
            doomed[i].TearDown();
        doomed.Clear();
    }
}
