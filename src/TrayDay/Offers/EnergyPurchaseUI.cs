/*
 * Fills one energy offer's labels and pictures when it is enabled, and sells the offer when its
 * button is pressed. A press reaches Buy directly or, for the rewarded cost type, through the
 * reward callback of an ad; Buy then hands TryBuy one callback for success and one for failure.
 * The parameter of DailyReset goes into the cost shown, the cost passed to TryBuy and the cost
 * taken, so these agree only while it stays unchanged.
 */
using Tavo.Resources;
using Tavo.UI;

namespace Tavo.Offers;

/// <summary>Shows one energy product and sells it.</summary>
public sealed class EnergyPurchaseUI : Component
{
    public required EnergyPurchaseItem? product;
    public required Label amountText;
    public required Label costText;
    public required Image icon;
    public required Image buttonImage;
    public required CustomActionButton actionButton;

    /// <summary>A purchase closes the modal panels.</summary>
    public bool disableMenus = true;

    public void Set(int _multiply)
    {
        if (product is null)
        {
            GameLog.Write("product field is empty!");
            return;
        }

        amountText.Text = product.GetRewardString();
        costText.Text = product.GetCostString(_multiply);
        icon.Sprite = product.icon;
        buttonImage.Sprite = product.buttonSprite;
    }

    public void OnPurchaseButtonPressed()
    {
        // The local keeps the same offer through the ad and the callbacks, even if the field is
        // changed meanwhile.
        if (product is not { } offer)
            GameLog.Write("Product field is empty");
        else if (offer.costType == EnergyPurchaseItem.CostType.rewarded)
            AdsManager.Instance.TryShowRewarded(offer.title, () => Buy(offer), null, AdsManager.GetEnergyReward(offer.reward));
        else
            Buy(offer);
    }

    protected override void OnEnabled() => Set(DailyReset.current.GetParameter());

    private void Buy(EnergyPurchaseItem offer) =>
        offer.TryBuy(Game.Coins, () => OnPurchaseCompleted(offer), OnPurchaseFailed, DailyReset.current.GetParameter());

    private void OnPurchaseCompleted(EnergyPurchaseItem offer)
    {
        var analytics = AnalyticsManager.Instance;
        // Read before IncreaseParameter below, so that the coins removed match the parameter the
        // sale was made with, not the next one.
        int price = offer.GetCost(DailyReset.current.GetParameter());
        MenuManager.PanelGame.RemoveCoins(price);
        analytics.additionalData.coin_spent += price;
        EnergyManager.current.AddEnergy(offer.reward);

        analytics.SendCustomEvent($"energy_offer_{offer.GetCostTypeString()}_purchased", true);
        if (offer.costType != EnergyPurchaseItem.CostType.rewarded)
            analytics.SendEconomyEvent("energy", price, offer.reward);
        // Only a premium sale moves the parameter on; free and rewarded ones leave it alone.
        if (offer.costType == EnergyPurchaseItem.CostType.premium)
            DailyReset.current.IncreaseParameter();
        if (disableMenus)
            MenuManager.DisableAllMenus();
    }

    private void OnPurchaseFailed() => MenuManager.PanelGame.SpawnMessage(Node.WorldPosition, "Out of Balance!");
}
