/*
 * Checks ray and sphere casts, trigger exits and the drawing of physics-driven movement. Boxes
 * come from BoxAt, which puts cubes of edge 2 on one layer, so a box at z = 10 has its near face
 * at z = 9. Casts start at the origin and run along z, and they are asked directly without a step.
 * Trigger tests need a step first, because an exit can be told only after the overlap has been
 * noticed.
 */
using Tavo.Engine;
using Tavo.Engine.Collision;
using Tavo.Engine.Drawing;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    private const int Layer = 3;

    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_ray_hits_the_nearest_solid_box_of_its_layers_that_it_does_not_start_in()
    {
        // Each box up to the last breaks one condition: the ray starts in it, it is a trigger, on
        // another layer, destroyed, inactive, behind the start, or farther away. Destroying and
        // hiding must count at once, as no step follows.
        BoxAt(0, 0);
        BoxAt(0, 3, isTrigger: true);
        BoxAt(0, 4).Node.Layer = Layer + 1;
        BoxAt(0, 5).Node.Destroy();
        BoxAt(0, 6).Node.Active = false;
        BoxAt(0, -3);
        BoxAt(0, 20);
        var nearest = BoxAt(0, 10);

        Assert.Equal(new Hit(nearest.Node, 9, new Vector3(0, 0, 9)), stage.App.Physics.Raycast(AlongZ, 100, 1 << Layer));
        // The face is at 9, so a reach of 8.9 falls just short.
        Assert.Null(stage.App.Physics.Raycast(AlongZ, 8.9f, 1 << Layer));
    }

    /// <summary>
    /// The ball stops where its surface meets the box. Straight on that is 9 - 1 = 8. With the box
    /// 1.6 aside, its edge is 0.6 from the path, so the centre stops sqrt(1 - 0.36) = 0.8 before
    /// the face, at 8.2. At 2.01 the edge is 1.01 away and the ball passes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 8f)]
    [InlineData(1.6f, 1, 8.2f)]
    [InlineData(1.99f, 1, 8.859f)]
    [InlineData(2.01f, 1, null)]
    [InlineData(1.6f, 0, null)]
    public void A_ball_touches_faces_and_edges_within_its_radius(float aside, float radius, float? distance)
    {
        BoxAt(aside, 10);

        var hit = stage.App.Physics.SphereCast(AlongZ, radius, 100, 1 << Layer);

        // A miss is turned into -1 on both sides, so that a hit where none is expected fails too.
        Assert.Equal(distance ?? -1, hit?.Distance ?? -1, 0.02);
    }

    [Fact]
    public void Only_a_box_that_moves_out_of_a_trigger_is_told_and_only_once()
    {
        var trigger = BoxAt(0, 0, isTrigger: true);
        BoxCollider leaving = BoxAt(0, 1), hidden = BoxAt(0, 1), outside = BoxAt(0, 9);
        var exits = new List<(BoxCollider, Node)>();
        foreach (var box in new[] { leaving, hidden, outside })
            box.LeftTrigger += left => exits.Add((box, left));
        stage.Step();

        // This box leaves the trigger while hidden, so when it is shown again outside, it must not
        // be told.
        hidden.Node.Active = false;
        leaving.Node.Position = hidden.Node.Position = new Vector3(0, 0, 5);
        hidden.Node.Active = true;
        // A whole second of frames would show an exit that is told repeatedly.
        stage.Run(1);

        Assert.Equal([(leaving, trigger.Node)], exits);
    }

    [Fact]
    public void A_listener_may_hide_the_trigger_that_was_left()
    {
        var trigger = BoxAt(0, 0, isTrigger: true);
        var box = BoxAt(0, 0);
        // The trigger is switched off from inside the exit call, while the physics step is still
        // at work.
        box.LeftTrigger += left => left.Active = false;
        stage.Step();

        box.Node.Position = new Vector3(0, 0, 5);
        stage.Step();

        Assert.False(trigger.Node.Active);
    }

    [Fact]
    public void A_glide_is_drawn_evenly_when_frames_are_no_whole_number_of_steps()
    {
        var glider = stage.Root.AddChild("Glider").Add(new Glider()).Node;
        glider.Add(new Box());
        var drawList = new DrawList();

        for (int frame = 1; frame <= 20; frame++)
        {
            stage.App.Step(1f / 144);
            // A physics step moves the node 12 units and a frame should move it 10. Bare step
            // positions are multiples of 12 and would miss 10 times the frame number, so what is
            // drawn has to be smoothed between steps.
            if (frame > 1)
                Assert.Equal(frame * 10, drawList.Collect(stage.Root)[0].Transform.Translation.X, 0.05);
        }
    }

    private BoxCollider BoxAt(float x, float z, bool isTrigger = false)
    {
        var node = stage.Root.AddChild("Box", Space.World);
        (node.Layer, node.Position) = (Layer, new Vector3(x, 0, z));
        return node.Add(new BoxCollider(new Vector3(2)) { IsTrigger = isTrigger });
    }

    private sealed class Glider : Component, IEveryPhysicsStep
    {
        public void OnPhysicsStep() => Node.Offset += new Vector2(1440 * App.PhysicsStep, 0);
    }
}
