/*
 * Checks the order in which a channel calls its listeners and that one may leave during the call.
 */
using Tavo.Events;

namespace Tavo.Tests.Events;

public class GameEventTests
{
    [Fact]
    public void Listeners_are_called_newest_first_and_one_that_leaves_does_not_disturb_the_others()
    {
        var channel = new GameEvent();
        string calls = "";
        GameEventListener a = new(channel), b = new(channel), c = new(channel);
        a.Listen(() => calls += "a");
        b.Listen(Leave);
        c.Listen(() => calls += "c");

        channel.TriggerEvent();
        channel.TriggerEvent();

        // The first trigger gives "cba", with b leaving in the middle of it. If that shifted the
        // others, a would be skipped or called twice; the second trigger gives "ca".
        Assert.Equal("cbaca", calls);

        void Leave()
        {
            calls += "b";
            b.StopListening(Leave);
        }
    }
}
