using Tavo.Data;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Monkey;

/// <summary>What the player owns at one moment, with all that is still on its way.</summary>
/// <param name="Day">The first day that has not been paid for.</param>
internal readonly record struct Books(int Day, int Coins, int Energy, int Stars, int Pieces)
{
    public static Books Read(GameRun run)
    {
        int day = run.Day + Prefs.DayRewarded.Value, pieces = 0;
        foreach (var area in DataController.Instance.playerData.metaAreas)
            pieces += area.metaGroups.Sum(group => group.metaImages.Count(image => image.unlocked));

        // The first day starts afresh, and so may its coins.
        return new Books(Capped(day), day == 1 ? 0 : Capped(run.CoinsOwned), Capped(run.EnergyOwned), Capped(run.StarsOwned), pieces);

        static int Capped(int count) => Math.Min(count, IntPref.Largest);
    }

    /// <summary>The less of each.</summary>
    public Books Min(Books other) => new(
        Math.Min(Day, other.Day),
        Math.Min(Coins, other.Coins),
        Math.Min(Energy, other.Energy),
        Math.Min(Stars, other.Stars),
        Math.Min(Pieces, other.Pieces));

    /// <summary>Nothing is less than it is in the other. A stock that was never touched is full, whatever that is by now.</summary>
    public bool Covers(Books other) => Min(other) == (Prefs.TotalEnergy.Or(-1) < 0 ? other with { Energy = Min(other).Energy } : other);

    /// <summary>All is the same, but for energy that has come back.</summary>
    public bool Matches(Books other) => Covers(other) && this == other with { Energy = Energy };
}
