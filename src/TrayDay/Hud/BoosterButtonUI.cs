/*
 * Sells one booster for coins. Each time the button is enabled it hooks the press and redraws icon
 * and price; disabling unhooks it, so the two must stay paired. A press asks the booster whether
 * it can run, lets it check the wallet and act, and only then takes the coins.
 */
using Tavo.Data;
using Tavo.UI;

namespace Tavo.Hud;

public sealed class BoosterButtonUI : Component
{
    public required BoosterScriptable? booster;
    public required Image iconImage;
    public required Label costText;
    public required CustomActionButton buyButton;

    public void Set()
    {
        if (booster is null)
        {
            GameLog.Write($"{Node.Name} booster SO field is empty");
            return;
        }

        iconImage.Sprite = booster.icon;
        costText.Show(booster.cost);
    }

    /// <summary>Shows or hides the button as told or, with <paramref name="_self"/>, by whether its day has come.</summary>
    public void SetButtonState(bool _self, bool _state) =>
        Node.Active = _self ? booster?.CheckUnlockAt(DataManager.GetUILevelText() + 2) == true : _state;

    public void OnBuy()
    {
        // A booster with no canRun gives null here, which is not false, so the purchase goes
        // ahead.
        if (booster is null || booster.canRun?.Invoke() == false)
            return;

        // Buy has already run the booster when it returns true, but it takes no coins; RemoveCoins
        // below is the charge.
        if (booster.Buy(Game.Coins))
        {
            GameLog.Write($"{booster.title} buying completed!");
            MenuManager.PanelGame.RemoveCoins(booster.cost);
        }
        else
        {
            MenuManager.Instance.notification.Active = true;
        }
    }

    protected override void OnEnabled()
    {
        buyButton.action += OnBuy;
        Set();
    }

    protected override void OnDisabled() => buyButton.action -= OnBuy;
}
