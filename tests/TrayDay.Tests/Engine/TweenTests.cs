/*
 * Checks where tweens start, how they end early and how named ones restart. Tests set a tween on
 * one node, run the stage to chosen moments and compare the position and the number of
 * completions. Far lies 100 units along x, so positions read as percentages of the way from the
 * origin.
 */
using Tavo.Engine;
using Tavo.Engine.Tweening;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private static readonly Vector3 Far = new(100, 0, 0);

    private readonly Stage stage = new();
    private readonly Node node;

    public TweenTests() => node = stage.Root.AddChild("Moved");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_is_then_and_eases_out_even_while_hidden()
    {
        int completions = 0;
        node.MoveTo(Far, 1).Delayed(0.5f).OnComplete(() => completions++);
        stage.Run(0.25f);
        node.Offset = new Vector2(60, 0);
        node.Active = false;

        stage.Run(0.75f);
        // The delay ended at 0.5 with the node at 60, and half the tween has passed since. Easing
        // out has then covered three quarters of the remaining 40: 60 + 30 = 90. A start taken
        // when the tween was made would give 75.
        Assert.Equal(90, node.Offset.X, 0.01);

        stage.Run(0.5f);
        Assert.Equal((Far, 1), (node.LocalPosition, completions));
    }

    /// <summary>
    /// Finish and skip both jump to the end, but only finish reports completion. Stop and destroy
    /// leave the node halfway, at 50.
    /// </summary>
    [Theory]
    [InlineData("finish", 100, 1)]
    [InlineData("skip", 100, 0)]
    [InlineData("stop", 50, 0)]
    [InlineData("destroy", 50, 0)]
    public void Ending_a_tween_early(string way, float place, int expectedCompletions)
    {
        int completions = 0;
        node.MoveTo(Far, 1).Eased(Ease.Linear).OnComplete(() => completions++);
        stage.Run(0.5f);

        Action end = way switch { "finish" => node.FinishTweens, "skip" => node.SkipTweens, "stop" => node.StopTweens, _ => node.Destroy };
        end();
        Assert.False(node.IsTweening());
        // Running past the planned end shows that no leftover movement or completion comes later.
        stage.Run(1);

        Assert.Equal(place, node.Offset.X, 0.01);
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void A_named_yoyo_waits_for_its_restart_and_never_drifts()
    {
        node.MoveBy(Far, 0.5f).Yoyo(2).Named("nudge");
        stage.Run(0.25f);
        // A named tween does not start by itself, so nothing has moved yet.
        Assert.Equal(Vector3.Zero, node.LocalPosition);

        Tween.Restart("nudge");
        stage.Run(0.25f);
        // Restarted while on its way out, the tween must go back to its first start. Adding 100 to
        // the place reached so far would overshoot.
        Tween.Restart("nudge");
        stage.Run(0.5f);
        Assert.Equal(100, node.Offset.X, 0.01);

        // The second leg brings the node back to where it began.
        stage.Run(1);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }
}
