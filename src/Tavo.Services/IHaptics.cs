/*
 * Names three strengths of haptic and the call that plays them.
 */
namespace Tavo.Services;

public enum HapticPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

public interface IHaptics
{
    void Play(HapticPreset preset);
}
