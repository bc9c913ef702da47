using System.Text.Json.Serialization;

namespace Tavo.Hud;

/// <summary>A help that coins buy, on offer from day <paramref name="unlockAtLevel"/>.</summary>
public sealed record BoosterScriptable(BoosterScriptable.BoosterType boosterType, string title, Sprite icon, int cost, int unlockAtLevel)
{
    [JsonIgnore] public Action? buyAction;

    /// <summary>Whether buying would do anything just now; always, when not set.</summary>
    [JsonIgnore] public Func<bool>? canRun;

    public enum BoosterType
    {
        shuffle,
        extraTime,
    }

    public bool CheckCanBuy(int walletCoinAmount) => walletCoinAmount >= cost;

    public bool CheckUnlockAt(int _level) => unlockAtLevel < _level;

    /// <summary>Runs the booster if the wallet covers it. Taking the coins is up to the caller.</summary>
    public bool Buy(int walletCoinAmount)
    {
        if (!Offers.Till.Accepts(walletCoinAmount, cost, title))
            return false;
        buyAction?.Invoke();
        return true;
    }
}
