namespace Tavo.Hud;

/// <summary>Makes the time limit's text beat: once, or without end in the last seconds.</summary>
public sealed class TimerUI : Component
{
    public const string Beat = "timer-animation";
    public const string BeatLoop = "timer-animation-loop";

    private const int LastSeconds = 10;

    public void PlayLastSecondsAnimation(int _time)
    {
        StopAnimation();
        Tween.Restart(_time <= LastSeconds ? BeatLoop : Beat);
    }

    public void StopAnimation()
    {
        Tween.Rewind(Beat);
        Tween.Rewind(BeatLoop);
    }
}
