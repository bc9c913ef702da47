/*
 * Checks when routines resume and what stops them and timers. Each routine is a local iterator
 * that yields waits and leaves a trace in captured variables, which are compared after the stage
 * has run.
 */
using Tavo.Engine.Routines;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_routine_starts_at_once_and_resumes_in_the_frame_each_wait_ends()
    {
        var frames = new List<long>();
        stage.Root.Add(new Probe()).Run(Steps());
        stage.Run(2);
        // Run goes to the first yield at once, in frame 0. Wait.Frame ends in frame 1, half a
        // second is 30 frames and ends in 31, and the condition holds from 50. The last condition
        // is true from the start but still costs a frame, hence 51.
        Assert.Equal([0, 1, 31, 50, 51], frames);

        IEnumerable<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Frame, Wait.Seconds(0.5f), Wait.Until(() => stage.App.Frame >= 50), Wait.Until(() => true) })
            {
                frames.Add(stage.App.Frame);
                yield return wait;
            }

            frames.Add(stage.App.Frame);
        }
    }

    /// <summary>
    /// A routine that was hidden stays stopped when its node is shown again, whereas the timer
    /// rings even if the node is hidden when it falls due.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, true)]
    [InlineData("hidden", false, true)]
    [InlineData("hidden and shown again", false, true)]
    [InlineData("destroyed", false, false)]
    public void Routines_stop_with_hiding_and_timers_only_with_destroying(string fate, bool routineEnds, bool timerRings)
    {
        var parent = stage.Root.AddChild("Parent");
        var owner = parent.AddChild("Owner").Add(new Probe());
        bool ended = false, rang = false;
        owner.Run(Steps());
        owner.After(0.5f, () => rang = true);

        // The parent is changed, not the owner, so the effect has to come down from an ancestor.
        // For "hidden and shown again" these two lines switch it off and on within one frame.
        parent.Active = !fate.StartsWith("hidden", StringComparison.Ordinal);
        parent.Active = fate != "hidden";
        if (fate == "destroyed")
            parent.Destroy();
        stage.Run(1);

        Assert.Equal((routineEnds, timerRings), (ended, rang));

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(0.5f);
            ended = true;
        }
    }
}
