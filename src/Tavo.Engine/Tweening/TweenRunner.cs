/*
 * Keeps tweens in the order they were added, finds them by name or target, and on Step advances
 * the playing ones.
 */
namespace Tavo.Engine.Tweening;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Named(string id) => tweens.FindAll(tween => tween.Id == id && !tween.IsSpent);

    public bool AnyOn(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target && tween.IsPlaying)
                return true;
        }

        return false;
    }

    /// <summary>Visits the target's tweens as they are now; one that a completion starts on the way is left to run.</summary>
    public void ForEachOn(object target, Action<Tween> visit)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                visit(tweens[i]);
        }
    }

    public void Step(float delta)
    {
        // The count is taken once: with three tweens at the start, a fourth added by a completion
        // waits for the next Step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsPlaying)
                tweens[i].Step(delta);
        }

        // A named tween stays after it stops, until its owner is destroyed.
        tweens.RemoveAll(tween => tween.IsSpent);
    }
}
