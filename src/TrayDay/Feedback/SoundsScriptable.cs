/*
 * Pairs each effect with its notes, which are rendered into a clip once, when the entry is
 * constructed, and not at each play.
 */
using System.Text.Json.Serialization;
using Tavo.Engine.Audio;

namespace Tavo.Feedback;

public enum SoundEffectsEnum
{
    WinCoinsCollect,
    Win,
    Lose,
}

public sealed record SoundsScriptable(SoundEffect[] soundEffects, int maxAudioSources = 20);

public sealed record SoundEffect(SoundEffectsEnum soundEffect, Note[] notes)
{
    [JsonIgnore]
    public AudioClip clip { get; } = Chimes.Render(notes);
}
