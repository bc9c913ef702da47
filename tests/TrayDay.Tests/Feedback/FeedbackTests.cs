/*
 * Checks the timing and limits of sounds, confetti and haptics in a game started from Table. Sound
 * and confetti are observed through their playing sources and emitters. For haptics a recording
 * motor takes the place of the service.
 */
using Tavo.Engine.Audio;
using Tavo.Engine.Particles;
using Tavo.Feedback;
using Tavo.Playtest.Driving;
using Tavo.Services;

namespace Tavo.Tests.Feedback;

public class FeedbackTests
{
    /// <summary>
    /// Counted anew at each use from the sources below the sound manager, so it tells what plays at
    /// that moment.
    /// </summary>
    private static int VoicesSounding => SoundManager.Instance.Node.FindAll<AudioSource>().Count(voice => voice.IsPlaying);

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_win_is_cheered_once_after_half_a_second_and_its_panel_follows_two_seconds_later(int sound)
    {
        using var game = Table.OnDay(5).WithOrders("burger").WithTrays("burger*5").WithPreference("enableSound", sound).Start();
        game.Click(game.Customer(0).giveButton);
        Game.Instance.GameWin();
        // Winning again and failing afterwards must neither add a second voice nor bring up a
        // panel early.
        Game.Instance.GameFail();

        game.Run(0.4f);
        Assert.Equal((0, 0), (VoicesSounding, CannonsFiring()));
        game.Run(0.3f);
        // At 0.7 seconds the cheer has begun. With sound off the four cannons still fire.
        Assert.Equal((sound, 4), (VoicesSounding, CannonsFiring()));

        game.Run(1.7f);
        Assert.DoesNotContain(MenuManager.ModalPanels, panel => panel.IsEnabled());
        // The checks at 2.4 and up to 2.6 seconds enclose the expected moment, half a second plus
        // two.
        game.RunUntil(MenuManager.PanelCompleted.IsEnabled, seconds: 0.2f);

        static int CannonsFiring() => ConfettiController.Instance.Node.FindAll<ParticleEmitter>().Count(cannon => cannon.IsPlaying);
    }

    [Fact]
    public void A_sound_that_finds_every_voice_busy_is_dropped()
    {
        using var game = Table.OnDay(5).Start();

        // The 21 calls come without a frame between them, so no voice becomes free for the last
        // one.
        for (int i = 0; i < 21; i++)
            SoundManager.Instance.PlaySound(SoundEffectsEnum.WinCoinsCollect);

        Assert.Equal(20, VoicesSounding);
        game.Run(1);
        Assert.Equal(0, VoicesSounding);
    }

    /// <summary>
    /// At 0.05 seconds the second pulse is dropped, at 0.1 it is felt, and with the setting off
    /// neither is.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05f, 1)]
    [InlineData(1, 0.1f, 2)]
    [InlineData(0, 0.1f, 0)]
    public void Haptics_honour_the_setting_and_keep_a_tenth_of_a_second_apart(int enabled, float apart, int felt)
    {
        using var game = Table.OnDay(5).WithPreference("enableHaptics", enabled).Start();
        var motor = new Motor();
        // The copy replaces the haptics alone and keeps the other services as they are.
        Sdk.Current = Sdk.Current with { Haptics = motor };

        Game.haptics.PlayHaptic_Light();
        game.Run(apart);
        Game.haptics.PlayHaptic_Light();

        Assert.Equal(Enumerable.Repeat(HapticPreset.LightImpact, felt), motor.Played);
    }

    private sealed class Motor : IHaptics
    {
        public List<HapticPreset> Played { get; } = [];

        public void Play(HapticPreset preset) => Played.Add(preset);
    }
}
