/*
 * Builds its voices on the first frame and gives each request to the first idle one. Until then,
 * or without Sounds, the pool is empty and requests are dropped.
 */
using Tavo.Engine.Audio;

namespace Tavo.Feedback;

/// <summary>Plays the sound effects from a fixed pool of voices. With every voice busy, a sound is dropped.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public SoundsScriptable? Sounds;

    private AudioSource[] audioSources = [];
    private float originalPitch = 1;

    public void PlaySound(SoundEffectsEnum soundEffect)
    {
        // An effect with no entry in Sounds is skipped silently, just as when sound is off.
        if (Game.EnableSound == 0 || Sounds?.soundEffects.FirstOrDefault(entry => entry.soundEffect == soundEffect) is not { } effect)
            return;
        if (Array.Find(audioSources, source => !source.IsPlaying) is not { } free)
            return;
        // Gives the voice the pitch that the first one had when the pool was built.
        free.Pitch = originalPitch;
        free.Play(effect.clip);
    }

    public void StopAllSounds()
    {
        foreach (var source in audioSources.Where(source => source.IsPlaying))
            source.Stop();
    }

    protected override void OnFirstFrame()
    {
        if (Sounds is not { maxAudioSources: > 0 })
            return;
        audioSources = [.. Enumerable.Range(0, Sounds.maxAudioSources).Select(_ => Node.Add(new AudioSource()))];
        originalPitch = audioSources[0].Pitch;
    }
}
