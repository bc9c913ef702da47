namespace Tavo.UI;

/// <summary>Starts the animation on its node a little late, so that neighbours do not move in step.</summary>
public sealed class RandomTweenDelay : Component
{
    public float minDelay;
    public float maxDelay;

    protected override void OnFirstFrame() => Node.Get<Animation>()?.Tween?.Delayed(Dice.Look(minDelay, maxDelay));
}
