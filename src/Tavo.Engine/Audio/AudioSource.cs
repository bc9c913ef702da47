namespace Tavo.Engine.Audio;

/// <summary>One voice. Whether it is busy follows from the clock, so the game behaves alike with and without a loudspeaker.</summary>
public sealed class AudioSource : Component
{
    private double busyUntil;

    /// <summary>The speed of playback; 1 is as recorded.</summary>
    public float Pitch { get; set; } = 1;

    public bool IsPlaying => Time.Real < busyUntil;

    public void Play(AudioClip clip)
    {
        busyUntil = Time.Real + (clip.Seconds / Pitch);
        App.Current.Setup.Audio?.Play(this, clip);
    }

    public void Stop()
    {
        busyUntil = 0;
        App.Current.Setup.Audio?.Stop(this);
    }
}
