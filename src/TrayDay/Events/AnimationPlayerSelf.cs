namespace Tavo.Events;

/// <summary>Restarts the tweens of one name when a channel is raised, and rewinds them on another.</summary>
public sealed class AnimationPlayerSelf : Component
{
    public required string IDtoPlay;
    public required GameEventListener onPlay;
    public required GameEventListener onStop;

    public void Play() => Tween.Restart(IDtoPlay);

    public void Stop() => Tween.Rewind(IDtoPlay);

    protected override void OnEnabled()
    {
        onPlay.Listen(Play);
        onStop.Listen(Stop);
    }

    protected override void OnDisabled()
    {
        onPlay.StopListening(Play);
        onStop.StopListening(Stop);
    }
}
