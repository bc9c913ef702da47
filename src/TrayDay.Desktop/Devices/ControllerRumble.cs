/*
 * Starts SDL's gamepad subsystem when constructed and ends it on disposal. Play turns the preset
 * into low and high motor strengths with a duration, then sends them to every attached controller,
 * opening those not yet open. It does nothing if the subsystem failed to start.
 */
using Tavo.Services;

namespace Tavo.Desktop.Devices;

/// <summary>Plays haptics on whichever controllers are attached at that moment.</summary>
internal sealed unsafe class ControllerRumble : IHaptics, IDisposable
{
    private readonly bool available = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Play(HapticPreset preset)
    {
        if (!available || !SDL_HasGamepad())
            return;

        (ushort Low, ushort High, uint Milliseconds) rumble = preset switch
        {
            HapticPreset.LightImpact => (0, 0x5000, 40),
            HapticPreset.MediumImpact => (0x5000, 0x7000, 70),
            _ => (0xc000, 0x9000, 120),
        };

        using var attached = SDL_GetGamepads();
        // If the list is null the comparison is false, so the loop is skipped.
        for (int i = 0; i < attached?.Count; i++)
        {
            // SDL keeps a controller that was opened until the subsystem ends.
            var controller = SDL_GetGamepadFromID(attached[i]);
            SDL_RumbleGamepad(controller is null ? SDL_OpenGamepad(attached[i]) : controller, rumble.Low, rumble.High, rumble.Milliseconds);
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
}
