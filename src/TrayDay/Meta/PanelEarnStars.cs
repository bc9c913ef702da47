/*
 * Handles the two buttons of the dialog that MetaImage opens when the stars fall short of a price:
 * one closes the menus, the other starts the level and leaves the area view.
 */
using Tavo.UI;

namespace Tavo.Meta;

/// <summary>Tells a player who cannot afford a piece where stars come from.</summary>
public sealed class PanelEarnStars : BasePanel
{
    public required CustomActionButton continueButton;
    public required CustomActionButton closeButton;

    protected override void OnCreated()
    {
        continueButton.action += Continue;
        closeButton.action += Close;
    }

    private static void Close()
    {
        GameLog.Write("Closing Earn Energy Panel...");
        AnalyticsManager.Instance.SendCustomEvent("earn_energy_panel_closed", false);
        MenuManager.DisableAllMenus();
    }

    private static void Continue()
    {
        Game.Instance.StartLevel();
        // The menu's OnDisabled does not hide the star buttons, so the area view is closed
        // properly first.
        MenuManager.PanelMainMenu.OnCloseCurrentAreaButtonPressed();
        MenuManager.PanelMainMenu.SetEnabled(false, true);
        MenuManager.DisableAllMenus();
    }
}
