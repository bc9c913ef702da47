namespace Tavo.Board;

/// <summary>The marks on a tray: the cross and the price of trash mode, and the tick of a food that a customer wants.</summary>
public sealed record ContainerCanvas(Node deleteX, Node trashPrice, Node checkMark, Label priceText)
{
    public void SetPrice(int price) => priceText.Show(price);
}
