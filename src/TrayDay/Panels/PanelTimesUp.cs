using Tavo.UI;

namespace Tavo.Panels;

/// <summary>
/// A card whose animation calls <see cref="OnEnter"/> and <see cref="OnExit"/>. Extra time is offered to who can afford it.
/// </summary>
public sealed class PanelTimesUp : BasePanel, IHoldsPause
{
    public bool HoldsPause => Node.ActiveInScene;

    public void OnEnter() => GameLog.Write("Time's up!");

    public void OnExit()
    {
        if (MenuManager.PanelExtraTimeOffer.extraTimeButton.booster?.CheckCanBuy(Game.Coins) == true)
        {
            MenuManager.PanelExtraTimeOffer.SetEnabled(true, true);
            return;
        }

        // A day can only be failed while it is in play.
        Game.Play();
        Game.Instance.GameFail();
    }

    protected override void OnEnabled() => Game.Pause();
}
