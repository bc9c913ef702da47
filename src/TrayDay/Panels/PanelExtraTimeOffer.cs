/*
 * Holds the pause while it is on show, offering extra time through its booster button or a way to
 * give up.
 */
using Tavo.Hud;
using Tavo.UI;

namespace Tavo.Panels;

public sealed class PanelExtraTimeOffer : BasePanel, IHoldsPause
{
    public required BoosterButtonUI extraTimeButton;
    public required CustomActionButton giveUpButton;

    public bool HoldsPause => Node.ActiveInScene;

    public void OnGiveUP()
    {
        GameLog.Write("Giving up!");
        // Play has to come first, since a day can only be failed while it is in play.
        Game.Play();
        Game.Instance.GameFail();
    }

    protected override void OnEnabled()
    {
        GameLog.Write("Extra time offer?");
        giveUpButton.action += OnGiveUP;
    }

    protected override void OnDisabled() => giveUpButton.action -= OnGiveUP;
}
