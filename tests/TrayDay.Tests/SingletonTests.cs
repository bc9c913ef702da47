/*
 * Puts Manager singletons on a Stage to check who holds Instance: the first keeps it while it
 * lives, and after its destruction and one more frame a newcomer gets it as soon as it is added.
 */
using Tavo.Engine;
using Tavo.Tests.Support;

namespace Tavo.Tests;

public class SingletonTests
{
    [Fact]
    public void A_second_manager_destroys_itself_but_one_made_after_the_first_has_gone_takes_over()
    {
        using var stage = new Stage();
        var first = stage.Root.AddChild("First").Add(new Manager());
        var second = stage.Root.AddChild("Second").Add(new Manager());
        stage.Step();
        Assert.Same(first, Manager.Instance);
        Assert.False(second.IsAlive());

        first.Node.Destroy();
        stage.Step();

        Assert.Same(stage.Root.AddChild("Third").Add(new Manager()), Manager.Instance);
    }

    private sealed class Manager : Singleton<Manager>;
}
