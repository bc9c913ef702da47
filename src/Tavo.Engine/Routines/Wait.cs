using Tavo.Engine.Tweening;

namespace Tavo.Engine.Routines;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, Func<bool>? condition) => (Duration, Condition) = (duration, condition);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Tween tween) => Until(() => !tween.IsPlaying);
}
