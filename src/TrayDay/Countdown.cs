namespace Tavo;

/// <summary>The second-by-second countdown of ice, boxes and VIPs.</summary>
public static class Countdown
{
    /// <summary>Shows the seconds left, down to a last 0, then calls <paramref name="runOut"/>. No time passes while it is held.</summary>
    public static IEnumerable<Wait> From(float seconds, Func<bool> isHeld, Action<float> show, Action runOut)
    {
        // Even a countdown of no length ends after its starter has finished setting things up.
        if (seconds <= 0)
            yield return Wait.Frame;

        while (seconds > 0 || isHeld())
        {
            if (isHeld())
            {
                yield return Wait.Seconds(0.5f);
                continue;
            }

            show(seconds);
            yield return Wait.Seconds(1);
            seconds--;
        }

        show(0);
        runOut();
    }
}
