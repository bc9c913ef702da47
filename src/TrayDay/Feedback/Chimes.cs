using System.Text.Json.Serialization;
using Tavo.Engine.Audio;

namespace Tavo.Feedback;

/// <summary>A note by its number on the keyboard (69 is the A of 440 Hz), when it is struck and how long it rings, in seconds.</summary>
[method: JsonConstructor]
public readonly record struct Note(int pitch, float at, float rings);

/// <summary>Plays note lists on a small, soft glockenspiel.</summary>
public static class Chimes
{
    private const float Loudness = 0.2f;
    private const float Attack = 0.004f;
    private const float LongestTune = 10;

    public static AudioClip Render(IReadOnlyList<Note> notes)
    {
        float seconds = Math.Clamp(notes.Select(note => note.at + note.rings).DefaultIfEmpty().Max(), 0, LongestTune);
        float[] samples = new float[(int)(seconds * AudioClip.SampleRate)];
        foreach (var note in notes)
            Strike(note, samples.AsSpan(Math.Clamp((int)(note.at * AudioClip.SampleRate), 0, samples.Length)));
        return new AudioClip(samples);
    }

    private static void Strike(Note note, Span<float> samples)
    {
        float radiansPerSecond = MathF.Tau * 440 * MathF.Pow(2, (note.pitch - 69) / 12f);
        int length = Math.Min((int)(note.rings * AudioClip.SampleRate), samples.Length);
        for (int i = 0; i < length; i++)
        {
            float time = (float)i / AudioClip.SampleRate, left = 1 - ((float)i / length);

            // The octave dies away sooner than the note, which makes the strike bright and the ring round.
            var (sin, cos) = MathF.SinCos(radiansPerSecond * time);
            float tone = sin + (0.7f * sin * cos * left * left);
            samples[i] = Math.Clamp(samples[i] + (tone * Loudness * Math.Min(time / Attack, 1) * left * left * left), -1, 1);
        }
    }
}
