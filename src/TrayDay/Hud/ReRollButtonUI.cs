namespace Tavo.Hud;

/// <summary>The re-roll button shows its price, or an ad when the coins are short.</summary>
public sealed class ReRollButtonUI : Component
{
    public required Node priceObject;
    public required Node rvObject;
    public required Label priceText;

    public void Set(int _price, int _walletBalance)
    {
        priceObject.Active = _walletBalance >= _price;
        rvObject.Active = _walletBalance < _price;
        priceText.Show(_price);
    }
}
