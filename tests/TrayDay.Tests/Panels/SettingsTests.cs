/*
 * Flips both switches of the settings panel and checks that the handles move at once while the
 * stored values change only when the panel is left, through Done or by a relaunch with the panel
 * still open.
 */
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Panels;

public class SettingsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_switches_show_the_settings_and_are_kept_however_the_panel_is_left(bool pressDone)
    {
        // Haptics start at 0 and sound at 1, so each run covers both directions of a switch.
        using var game = Table.OnDay(5).WithPreference("enableHaptics", 0).Start();
        var panel = MenuManager.PanelSettings;

        game.Click(game.Hud.btnSettings);
        Assert.Equal((true, false), (panel.btnToggleSound.handleOn.Active, panel.btnToggleHaptics.handleOn.Active));

        game.Choose("Sound");
        game.Choose("Haptics");
        Assert.Equal((false, true), (panel.btnToggleSound.handleOn.Active, panel.btnToggleHaptics.handleOn.Active));
        Assert.Equal((1, 0), (Game.EnableSound, Game.EnableHaptics));

        if (pressDone)
        {
            game.Choose("Done");
            Assert.Equal((0, 1, false), (Game.EnableSound, Game.EnableHaptics, panel.IsEnabled()));
        }

        game.Relaunch();
        Assert.Equal((0, 1), (Game.EnableSound, Game.EnableHaptics));
    }
}
