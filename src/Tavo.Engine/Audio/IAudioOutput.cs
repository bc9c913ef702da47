namespace Tavo.Engine.Audio;

/// <summary>The loudspeaker. Each source sounds one clip at a time, mixed with the other sources.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip);

    void Stop(AudioSource source);
}
