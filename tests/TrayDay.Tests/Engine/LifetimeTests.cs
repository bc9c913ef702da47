/*
 * Checks when components get their lifecycle calls, how a held-back scene replaces the running
 * one, and how frame time reaches play. Each test hangs recording probes on nodes of a fresh
 * stage, changes the nodes between steps and compares what the probes noted. Time passes through
 * Step and Run alone, so the order of changes and steps is part of what is tested.
 */
using Tavo.Engine;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class LifetimeTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_component_lives_from_entering_the_scene_until_the_end_of_the_frame_it_is_destroyed_in()
    {
        var loose = new Node("Loose");
        var probe = loose.AddChild("Child").Add(new Probe());
        stage.Step();
        // A step made while the node is outside the scene reaches nothing: even "created" waits
        // for SetParent, not for Add.
        Assert.Empty(probe.Calls);

        loose.SetParent(stage.Root);
        stage.Step();
        loose.Active = false;
        stage.Step();
        loose.Active = true;
        stage.Step();
        loose.Destroy();
        Assert.False(probe.IsAlive());
        Assert.DoesNotContain("destroyed", probe.Calls);

        stage.Step();
        Assert.Equal(["created", "enabled", "first frame", "disabled", "enabled", "disabled", "destroyed"], probe.Calls);
        // Two steps found the node active: the one after SetParent and the one after it was shown
        // again. The hidden step and the one after Destroy add none.
        Assert.Equal(2, probe.Frames);
        Assert.Empty(stage.Root.Children);
    }

    [Fact]
    public void A_held_back_scene_takes_over_when_allowed_and_spares_what_is_kept()
    {
        var old = stage.Root.AddChild("Old");
        var kept = stage.Root.AddChild("Kept");
        // The mark sits on a grandchild of the root, yet Kept, the root child above it, must
        // survive whole.
        kept.AddChild("Manager").KeepAcrossScenes();
        var scene = new Node("Scene");
        var newcomer = scene.AddChild("New").Add(new Probe());
        stage.App.Scenes.Add(() => scene);

        var load = stage.App.Scenes.LoadHeldBack(0);
        stage.Run(1);
        Assert.True(old.IsAlive());
        Assert.Empty(newcomer.Calls);

        load.AllowActivation = true;
        stage.Step();
        Assert.Equal([kept, newcomer.Node], stage.Root.Children);
    }

    [Fact]
    public void A_stall_does_not_fast_forward_play()
    {
        var probe = stage.Root.Add(new Probe());

        stage.App.Step(30);

        Assert.Equal(App.LongestFrame, Time.Now, 1e-6);
        // Twelve steps, at the 120 a second counted in the cover test below, make a tenth of a
        // second of play out of a 30 second frame.
        Assert.Equal(12, probe.PhysicsSteps);
        Assert.Equal(30, Time.Real);
    }

    [Fact]
    public void Behind_a_cover_the_game_stands_still()
    {
        var game = stage.Root.AddChild("Game").Add(new Probe());
        var cover = stage.Root.AddChild("Cover").Add(new Probe());
        bool rang = false;
        game.After(0.5f, () => rang = true);

        stage.App.Suspend(cover.Node);
        stage.Run(1);
        // The half-second timer would have rung within this second if it ran on under the cover.
        Assert.Equal((0, 0, 60, false), (game.Frames, game.PhysicsSteps, cover.Frames, rang));

        stage.App.Resume();
        stage.Run(0.5f);
        Assert.Equal((30, 60, true), (game.Frames, game.PhysicsSteps, rang));
    }
}
