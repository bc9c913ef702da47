/*
 * Opens the playback device and feeds it one SDL stream per audio source. TryOpen is the only way
 * to get an instance; Play finds or makes the source's stream, empties it and queues the whole
 * clip. Streams of dead sources are destroyed when a new one is opened, and the rest on disposal.
 */
using Tavo.Engine;
using Tavo.Engine.Audio;

namespace Tavo.Desktop.Devices;

/// <summary>The default audio device. Each source gets a stream of its own, and SDL resamples and mixes them.</summary>
internal sealed unsafe class Speaker : IAudioOutput, IDisposable
{
    private readonly SDL_AudioDeviceID device;
    /// <summary>
    /// Pointers cannot be type arguments, so the streams are stored as nint and cast back.
    /// </summary>
    private readonly Dictionary<AudioSource, nint> streams = [];

    private Speaker(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null when the machine has no device that plays.</summary>
    public static Speaker? TryOpen()
    {
        using var quiet = new MutedErrorStream();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        return device == 0 ? null : new Speaker(device);
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        var stream = (SDL_AudioStream*)(streams.TryGetValue(source, out nint known) ? known : OpenStream(source));
        if (stream is null)
            return;

        // Drops what the source was still playing, so a new clip replaces the old one instead of
        // queueing behind it.
        SDL_ClearAudioStream(stream);
        SDL_SetAudioStreamFrequencyRatio(stream, source.Pitch);
        // The samples are pinned only for this call, which copies them. The length is in bytes:
        // 1000 samples are 4000.
        fixed (float* samples = clip.Samples)
            SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length * sizeof(float));
        // Tells SDL that no more data follows, so the clip's end is played rather than held back
        // for resampling.
        SDL_FlushAudioStream(stream);
    }

    public void Stop(AudioSource source)
    {
        if (streams.TryGetValue(source, out nint stream))
            SDL_ClearAudioStream((SDL_AudioStream*)stream);
    }

    public void Dispose()
    {
        SDL_CloseAudioDevice(device);
        CloseStreams(_ => true);
    }

    private nint OpenStream(AudioSource source)
    {
        // Clearing out here keeps the dictionary from growing as sources come and go.
        CloseStreams(owner => !owner.IsAlive());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, &format);
        SDL_BindAudioStream(device, stream);
        return streams[source] = (nint)stream;
    }

    private void CloseStreams(Predicate<AudioSource> isDone)
    {
        foreach (var (source, stream) in streams)
        {
            // Removing entries during the enumeration is allowed for a Dictionary in modern .NET.
            if (isDone(source) && streams.Remove(source))
                SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        }
    }
}
