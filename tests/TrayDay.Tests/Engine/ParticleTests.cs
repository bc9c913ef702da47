/*
 * Checks that a particle play reports each arrival and then its end, whatever happens to the
 * emitter meanwhile. The constructor builds one emitter with an attractor on a fresh stage, and
 * Watch turns the events of a play into a list of words that the tests compare. Watch subscribes
 * after Play has returned, so a play must not raise anything inside Play, not even when it has
 * nothing to deliver.
 */
using Tavo.Engine.Particles;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class ParticleTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly ParticleEmitter emitter;

    public ParticleTests()
    {
        var style = new ParticleStyle { Sprite = stage.Picture("coin"), Lifetime = (0.4f, 0.9f), Speed = (100, 300) };
        emitter = stage.Root.AddChild("Coins").Add(new ParticleEmitter(style) { Attractor = stage.Place(500, 300, 0, 0) });
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, 1f / 60)]
    [InlineData(1, 1f / 60)]
    [InlineData(7, 1f / 144)]
    [InlineData(500, 5f)]
    public void A_play_delivers_exactly_its_rate_whatever_the_frames_and_later_plays_do(int rate, float frameSeconds)
    {
        emitter.Rate = rate;
        var first = Watch(emitter.Play()!);
        // One frame passes before the settings change, so the first play is under way and must
        // keep the rate and attractor it started with.
        stage.App.Step(frameSeconds);

        (emitter.Rate, emitter.Attractor) = (3, stage.Root);
        // A rate of 3 and a burst of 2 give the 5 arrivals expected below.
        var second = Watch(emitter.AddBurst(0.2f, 2).Play()!);
        emitter.Attractor = null;
        // At 144 frames a second 400 frames are about 2.8 seconds, well beyond the longest
        // lifetime of 0.9.
        for (int frame = 0; frame < 400; frame++)
            stage.App.Step(frameSeconds);

        Assert.Equal([.. Enumerable.Repeat("arrived", rate), "ended"], first);
        Assert.Equal([.. Enumerable.Repeat("arrived", 5), "ended"], second);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_play_that_its_own_listener_cuts_short_ends_once_and_delivers_nothing_afterwards(bool destroy)
    {
        var play = emitter.AddBurst(0, 200).Play()!;
        var events = Watch(play);
        // Added after Watch, so the arrival that triggers the cut is itself already in the list.
        play.Arrived += destroy ? emitter.Node.Destroy : () => emitter.Node.Active = false;

        stage.Run(2);

        // IndexOf finds the first "ended"; when that is also the last entry, the play ended once
        // and nothing followed.
        Assert.Equal(events.Count - 1, events.IndexOf("ended"));
        // At least one arrival and the end must be there, but far fewer than the 200 particles of
        // the burst.
        Assert.InRange(events.Count, 2, 100);
    }

    private static List<string> Watch(Emission play)
    {
        var events = new List<string>();
        play.Arrived += () => events.Add("arrived");
        play.Ended += () => events.Add("ended");
        return events;
    }
}
