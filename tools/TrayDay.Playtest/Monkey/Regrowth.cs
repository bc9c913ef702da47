using System.Globalization;
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Resources;

namespace Tavo.Playtest.Monkey;

/// <summary>
/// Notes each unit of energy that the clock brings, and when it fell due, until the preferences that hold it are written.
/// A kill takes such a unit away only for a while: the next launch grows it again from the stored timer, at once if its
/// clock is past the time that the unit fell due, and otherwise within a duration, as for any clock that was set back.
/// </summary>
internal sealed class Regrowth(GameRun run)
{
    private readonly List<Unit> unstored = [];

    /// <summary>The timer as it was last seen: when the next unit falls due, and when units last came.</summary>
    private (DateTimeOffset Due, DateTimeOffset Added)? timer;

    /// <summary>The units that the files lack.</summary>
    public List<Unit> Unstored
    {
        get
        {
            Catch();
            return [.. unstored];
        }
    }

    /// <summary>A launch starts from the files, and what the last one had in memory is gone.</summary>
    public void Loaded()
    {
        timer = null;
        Stored();
    }

    /// <summary>The preferences are being written, with every unit so far.</summary>
    public void Stored()
    {
        Catch();
        unstored.Clear();
    }

    /// <summary>
    /// Notes the units that have come since the last look. Only they move on the time that units last came; each of them
    /// falls due one duration after the one before, or after that time if it was later, and the next is due after the last.
    /// </summary>
    public void Catch()
    {
        if (Read(Prefs.NextEnergyTime.Value) is not { } due || Read(Prefs.LastAddedTime.Value) is not { } added)
            return;

        if (timer is var (lastDue, lastAdded) && added > lastAdded)
        {
            // Units only ever fill the stock up to its maximum.
            var energy = EnergyManager.current.resource;
            var duration = TimeSpan.FromSeconds(Math.Max(energy.restoreDuration, 1));
            for (var (unit, count) = (lastDue, 0); unit < due && count < energy.maxEnergy; count++)
            {
                unstored.Add(new Unit(run.Played, unit));
                unit = (lastAdded > unit ? lastAdded : unit) + duration;
            }
        }

        timer = (due, added);
    }

    private static DateTimeOffset? Read(string time) =>
        DateTimeOffset.TryParse(time, CultureInfo.InvariantCulture, out var read) ? read : null;

    /// <param name="At">When the game granted it.</param>
    /// <param name="Due">When the clock made it due.</param>
    public readonly record struct Unit(TimeSpan At, DateTimeOffset Due);
}
