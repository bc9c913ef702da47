/*
 * Copies the sound and haptics settings into two toggles on opening and writes them back through
 * Apply. In between, a change lives only in the toggles.
 */
using Tavo.UI;

namespace Tavo.Panels;

/// <summary>The switches take effect when the panel closes, however it is closed, and when the game quits with it open.</summary>
public sealed class PanelSettings : BasePanel
{
    public required UIToggleButton btnToggleSound;
    public required UIToggleButton btnToggleHaptics;
    public required Button btnClose;

    public void SetToogleSound(bool on) => btnToggleSound.SetValue(on);

    public void SetToogleHaptics(bool on) => btnToggleHaptics.SetValue(on);

    public bool GetToogleSound() => btnToggleSound.GetValue();

    public bool GetToogleHaptics() => btnToggleHaptics.GetValue();

    protected override void OnCreated() => btnClose.Clicked += MenuManager.DisableAllMenus;

    protected override void OnEnabled()
    {
        // Only 1 reads as on. The toggles are loaded before Apply is hooked to quitting, so it
        // cannot write back stale positions.
        SetToogleSound(Game.EnableSound == 1);
        SetToogleHaptics(Game.EnableHaptics == 1);
        App.Current.Quitting += Apply;
    }

    protected override void OnDisabled()
    {
        // Unhooked so that a closed panel does not overwrite the settings at quit.
        App.Current.Quitting -= Apply;
        Apply();
    }

    private void Apply()
    {
        Game.EnableSound = GetToogleSound() ? 1 : 0;
        Game.EnableHaptics = GetToogleHaptics() ? 1 : 0;
    }
}
