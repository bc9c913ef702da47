/*
 * Announces the failed level and holds the pause while on show, until retry starts the level again
 * and closes the menus.
 */
using Tavo.UI;

namespace Tavo.Panels;

public sealed class PanelFailed : BasePanel, IHoldsPause
{
    public required Button btnRetry;

    public bool HoldsPause => Node.ActiveInScene;

    protected override void OnCreated() => btnRetry.Clicked += OnRetryClicked;

    protected override void OnEnabled()
    {
        GameLog.Write("Failed..");
        Game.Instance.onLevelFailed?.TriggerEvent();
        MenuManager.PanelGame.shuffleButton.SetButtonState(_self: false, _state: false);
    }

    private static void OnRetryClicked()
    {
        // Counted before StartLevel, so the level starts under the new attempt number.
        AnalyticsManager.Instance.attemptOnLevel++;
        Game.Instance.StartLevel();
        MenuManager.DisableAllMenus();
    }
}
