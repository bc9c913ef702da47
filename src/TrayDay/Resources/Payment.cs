using Tavo.Data;

namespace Tavo.Resources;

/// <summary>One amount on its way to the player. However often it is flown or settled, it is credited once.</summary>
public sealed class Payment
{
    /// <summary>A larger payment flies this many particles, and credits the rest with the last of them.</summary>
    public const int MostParticles = 250;

    internal Payment(Currency currency, int amount) => (Currency, Amount, Remaining) = (currency, amount, amount);

    public Currency Currency { get; }

    public int Amount { get; }

    public int Remaining { get; private set; }

    /// <summary>
    /// Sends the payment off as particles. As each lands, <paramref name="credit"/> has to add <paramref name="worth"/> to the
    /// balance.
    /// </summary>
    public void Fly(ParticleEmitter emitter, Action credit, int worth = 1)
    {
        emitter.Rate = Math.Min(Remaining / worth, MostParticles);
        if (emitter.Play() is not { } flight)
        {
            Settle();
            return;
        }

        flight.Ended += Settle;
        flight.Arrived += () =>
        {
            if (Remaining < worth)
                return;
            Take(worth);
            credit();
        };
    }

    /// <summary>Credits whatever is left, at once.</summary>
    public void Settle()
    {
        int rest = Remaining;
        if (rest == 0)
            return;

        Take(rest);
        if (Currency == Currency.Coins)
            Game.Coins = Math.Min(Game.Coins + rest, IntPref.Largest);
        else if (Currency == Currency.Energy)
            EnergyManager.current.AddInstantEnergy(rest);
        else
            Game.Stars = Math.Min(Game.Stars + rest, IntPref.Largest);
    }

    private void Take(int units)
    {
        Remaining -= units;
        Earnings.Account(Currency).Value -= units;
    }
}
