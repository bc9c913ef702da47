using Tavo.Services;

namespace Tavo.Feedback;

/// <summary>The gate for every haptic: it honours the player's setting, and drops one that follows another too closely.</summary>
public sealed class HapticController : Component
{
    private const double Slack = 1e-4;

    public float hapticCooldown = 0.1f;

    private double lastHapticTime = double.NegativeInfinity;

    public void PlayHaptic_Light() => PlayHapticFeedback(HapticPreset.LightImpact);

    public void PlayHapticFeedback(HapticPreset preset)
    {
        if (Game.EnableHaptics == 0 || Time.Now - lastHapticTime < hapticCooldown - Slack)
            return;
        Sdk.Current.Haptics.Play(preset);
        lastHapticTime = Time.Now;
    }
}
