/*
 * Shows one of three ways to get the trash emptied, chosen by SetButtons each time the panel
 * opens. The free, coin and ad buttons each do their own bookkeeping and then meet in
 * OnRefillCompleteCallBack, which resets the count and closes the menus. The ad route gets there
 * only through the callback given to AdsManager.
 */
using Tavo.Data;
using Tavo.Remotes;
using Tavo.UI;

namespace Tavo.Offers;

/// <summary>Offers to empty the trash: once for free, then for coins if they suffice, else for an ad.</summary>
public sealed class PanelTrashOffer : PausingPanel
{
    public required CustomActionButton rvButton;
    public required CustomActionButton purchaseButton;
    public required CustomActionButton closeButton;
    public required CustomActionButton freeButton;
    public required Label priceText;

    /// <summary>
    /// Fetched by SetButtons and kept, so that the price shown, checked and charged is one number
    /// until the next opening.
    /// </summary>
    private int m_trash_refill_cost;

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    public void SetButtons()
    {
        bool used = Prefs.FreeTrashUsed.Value > 0;
        m_trash_refill_cost = RemoteTuning.Price("trash_refill_coin_cost");
        // The three conditions exclude each other and leave no gap. Once the free one is used, a
        // price of 50 gives the purchase button at 50 coins and the ad button at 49.
        freeButton.Node.Active = !used;
        rvButton.Node.Active = used && Game.Coins < m_trash_refill_cost;
        purchaseButton.Node.Active = used && Game.Coins >= m_trash_refill_cost;
        priceText.Show(m_trash_refill_cost);
    }

    public void OnFreeButtonPressed()
    {
        Analytics.SendCustomEvent("trash_free_used", false);
        Prefs.FreeTrashUsed.Value = 1;
        OnRefillCompleteCallBack();
    }

    public void OnPurchaseButtonPressed()
    {
        // Checked again because the balance may have changed since SetButtons chose the button.
        if (Game.Coins < m_trash_refill_cost)
        {
            GameLog.Write("out of balance");
            return;
        }

        MenuManager.PanelGame.RemoveCoins(m_trash_refill_cost);
        Analytics.additionalData.coin_spent += m_trash_refill_cost;
        Analytics.SendEconomyEvent("trash", m_trash_refill_cost, 0);
        OnRefillCompleteCallBack();
    }

    public void OnRVButtonPressed()
    {
        if (!AdsManager.CheckRewardedReady())
            return;
        // Sent before the ad is requested, so it counts attempts with an ad ready, not completed
        // refills.
        Analytics.SendCustomEvent("rv_trash_refill", true);
        AdsManager.Instance.TryShowRewarded("rv_trash_refill", OnRefillCompleteCallBack);
    }

    public void OnRefillCompleteCallBack()
    {
        Game.currentLevel.ResetTrashCount();
        MenuManager.DisableAllMenus();
        MenuManager.PanelGame.OpenTrashCallBack();
    }

    public void OnCloseButtonPressed()
    {
        Analytics.SendCustomEvent("trash_refill_pop_up_closed", false);
        MenuManager.DisableAllMenus();
    }

    protected override void OnCreated()
    {
        // Attached on creation, not in OnEnabled, so OnDisabled has nothing to detach.
        closeButton.action += OnCloseButtonPressed;
        purchaseButton.action += OnPurchaseButtonPressed;
        rvButton.action += OnRVButtonPressed;
        freeButton.action += OnFreeButtonPressed;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Analytics.SendCustomEvent("trash_refill_pop_up_shown", false);
        SetButtons();
    }

    protected override void OnDisabled()
    {
        AdsManager.Instance.TryShowBanner();
        base.OnDisabled();
    }
}
