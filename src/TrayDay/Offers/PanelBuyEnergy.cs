/*
 * Applies the remote cost and reward to the shared energy assets on opening, then switches on one
 * of three offer cards. The order matters: the choice between coins and an ad compares the balance
 * with a cost that depends on the remote base. The cards do their own selling; this panel only
 * picks between them and handles closing.
 */
using Tavo.Data;
using Tavo.Remotes;
using Tavo.UI;

namespace Tavo.Offers;

/// <summary>Makes one offer of energy: the free one until it is taken, then coins if they suffice, else an ad.</summary>
public sealed class PanelBuyEnergy : PausingPanel
{
    public required EnergyPurchaseUI premiumProductUI;
    public required EnergyPurchaseUI freeProductUI;
    public required EnergyPurchaseUI rewardedProductUI;
    public required CustomActionButton closeButton;

    public void SetProductButtons()
    {
        ResetProductButtons();
        if (!DataController.Instance.playerData.freeEnergyOfferUsed)
            freeProductUI.Node.Active = true;
        else if (Game.Coins >= premiumProductUI.product?.GetCost(DailyReset.current.GetParameter()))
            premiumProductUI.Node.Active = true;
        else
            rewardedProductUI.Node.Active = true;
    }

    /// <summary>
    /// SetProductButtons only switches a card on, so all three must be off first.
    /// </summary>
    public void ResetProductButtons() => premiumProductUI.Node.Active = freeProductUI.Node.Active = rewardedProductUI.Node.Active = false;

    /// <summary>Prices the energy for coins, and sizes the energy for an ad, by their remote values.</summary>
    public static void ApplyRemoteValues()
    {
        Assets.PremiumEnergy.SetBaseCost(RemoteTuning.Price("energy_refill_base_cost"));
        Assets.RewardedEnergy.SetBaseReward(RemoteManager.Instance.GetSharedValue<int>("energy_rv_fill_reward"));
    }

    protected override void OnEnabled()
    {
        ApplyRemoteValues();
        base.OnEnabled();
        GameLog.Write("Buy Energy?");
        AnalyticsManager.Instance.SendCustomEvent("energy_offer_pop_up_shown", true);
        // Paired with the removal in OnDisabled, so that reopening the panel does not make one
        // press close it twice.
        closeButton.action += OnCloseButtonPressed;
        SetProductButtons();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        closeButton.action -= OnCloseButtonPressed;
        AdsManager.Instance.TryShowBanner();
    }

    private static void OnCloseButtonPressed()
    {
        GameLog.Write("Closing Buy Energy Panel...");
        AnalyticsManager.Instance.SendCustomEvent("energy_offer_pop_up_closed", true);
        MenuManager.DisableAllMenus();
    }
}
