using Tavo.Data;

namespace Tavo.Resources;

public enum Currency
{
    Coins,
    Energy,
    Stars,
}

/// <summary>
/// What the player has earned but not yet received. It is stored the moment it is earned and moves to the balance as its
/// particles land; what is left when the flight is cut short, a day starts or the game is launched again is credited then.
/// The amounts owed and the balances are in one file, so each unit is always in exactly one of them.
/// </summary>
public sealed class Earnings
{
    private readonly List<Payment> open = [];

    public static int Owed(Currency currency) => Account(currency).Value;

    public Payment Record(Currency currency, int amount)
    {
        var payment = new Payment(currency, Math.Clamp(amount, 0, IntPref.Largest - Owed(currency)));
        Account(currency).Value += payment.Amount;
        open.RemoveAll(earlier => earlier.Remaining == 0);
        open.Add(payment);
        return payment;
    }

    public void SettleAll()
    {
        foreach (var payment in open.ToArray())
            payment.Settle();
    }

    /// <summary>Credits what an earlier run still owed.</summary>
    public void CreditLeftovers()
    {
        foreach (var currency in Enum.GetValues<Currency>())
            new Payment(currency, Owed(currency)).Settle();
    }

    internal static IntPref Account(Currency currency) => currency switch
    {
        Currency.Coins => Prefs.CoinsOwed,
        Currency.Energy => Prefs.EnergyOwed,
        _ => Prefs.StarsOwed,
    };
}
