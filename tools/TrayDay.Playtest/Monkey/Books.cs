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

        // The first day's board starts afresh, whatever day the counter shows, and until its rewards are banked so does the
        // balance: only what was stored before it lasts.
        int coins = Game.LevelIndex == 0 && Prefs.DayRewarded.Value == 0 ? Prefs.Coins.Value : run.CoinsOwned;
        return new Books(Capped(day), Capped(coins), Capped(run.EnergyOwned), Capped(run.StarsOwned), pieces);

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
