namespace Tavo.Offers;

public static class Till
{
    /// <summary>Whether a wallet covers a price. Every purchase leaves the same lines in the log.</summary>
    public static bool Accepts(int wallet, int price, string title)
    {
        GameLog.Write("buying initialized...");
        GameLog.Write(wallet < price ? "out of balance" : $"buying {title} in progress...");
        return wallet >= price;
    }
}
