using System.Text.Json.Serialization;
using Tavo.Data;
using Tavo.Resources;

namespace Tavo.Offers;

/// <summary>One way to get energy. The title of a rewarded product is also its ad's placement.</summary>
public sealed class EnergyPurchaseItem(
    string title, Sprite icon, Sprite buttonSprite, EnergyPurchaseItem.CostType costType, int cost, int reward)
{
    /// <summary>Runs after a purchase has been completed.</summary>
    [JsonIgnore] public Action? caseSpecificAction;

    public enum CostType
    {
        free,

        /// <summary>Paid in coins.</summary>
        premium,
        rewarded,
    }

    public string title { get; } = title;

    public Sprite icon { get; } = icon;

    public Sprite buttonSprite { get; } = buttonSprite;

    public CostType costType { get; } = costType;

    public int cost { get; private set; } = cost;

    public int reward { get; private set; } = reward;

    /// <summary>A number doubled <paramref name="power"/> times, or the largest there is.</summary>
    public static int GetMultipliedCost(int number, int power) =>
        (int)Math.Clamp((long)number << Math.Clamp(power, 0, 31), int.MinValue, int.MaxValue);

    public static void SetFreeOfferUsed()
    {
        EnergyManager.current.SetTutorialCompleted(true);
        DataController.Instance.SetFreeEnergyOfferUsed(true);
    }

    public bool CanShowCostVariable() => costType == CostType.premium;

    /// <summary>The price after <paramref name="_multiply"/> purchases today.</summary>
    public int GetCost(int _multiply) => CanShowCostVariable() ? GetMultipliedCost(cost, _multiply) : 0;

    public string GetCostString(int _multiply) => CanShowCostVariable() ? Invariant($"{GetCost(_multiply)}") : "FREE";

    public string GetRewardString() => Invariant($"+{reward}");

    public string GetCostTypeString() => Enum.GetName(costType) ?? "none";

    public void SetBaseCost(int value) => cost = value;

    public void SetBaseReward(int value) => reward = value;

    public bool TryBuy(int walletCoinAmount, Action? onComplete, Action? onFailed, int _multiply)
    {
        if (!Till.Accepts(walletCoinAmount, GetCost(_multiply), title))
        {
            onFailed?.Invoke();
            return false;
        }

        onComplete?.Invoke();
        caseSpecificAction?.Invoke();
        return true;
    }
}
