/*
 * Builds the command that plays a number of days in a row for each seed. SeededVerb runs Campaign
 * once per seed, and Campaign lets a SensiblePlayer win day after day, printing each report and
 * adding it to a list that the seeds share. A wrong day number or a wrong count of finished areas
 * throws, which fails that seed only.
 */
using System.CommandLine;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Play;

internal static class PlayVerb
{
    public static Command Command()
    {
        var days = SeededVerb.Count("--days", "N", "How many days to win.", 40);
        var verb = new SeededVerb("play", "A sensible player plays from an empty data folder.", days);
        verb.SetAction(given =>
        {
            var reports = new List<DayReport>();
            int exitCode = verb.RunSeeds(given, (run, seed) => Campaign(run, seed, given.GetValue(days), reports));
            // One seed gives at most this many reports, so medians are printed only when several
            // seeds added days. Days won by a seed that failed later count too.
            if (reports.Count > given.GetValue(days))
                Console.WriteLine(
                    $"Median presses, day by day: {string.Join(' ', reports.GroupBy(report => report.Day).Select(MedianPresses))}");
            return exitCode;
        });
        return verb;
    }

    private static void Campaign(GameRun run, int seed, int days, List<DayReport> reports)
    {
        var player = new SensiblePlayer(run.Start(), seed);
        for (int day = 1; day <= days; day++)
        {
            reports.Add(player.PlayDay());
            Console.WriteLine($"seed {seed}, {reports[^1]}");
            if (reports[^1].Day != day)
                throw new PlaytestException($"Day {reports[^1].Day} came in the place of day {day}.");
        }

        Console.WriteLine($"seed {seed}: {days} days won, {player.AreasFinished} areas finished, {player.AdsWatched} ads watched");
        CheckAreas(player.AreasFinished, starsSpent: days - run.StarsOwned, run.StarsOwned);
    }

    /// <summary>
    /// Each day gives one star, and the player spends them as they come, so the stars tell which area must be in progress.
    /// </summary>
    private static void CheckAreas(int finished, int starsSpent, int starsLeft)
    {
        var areas = Game.properties.metaAreas;
        int due = 0;
        // Takes off the price of each area in turn, starting over after the last. With prices 3
        // and 5 and 9 stars spent, 6, 1 and -2 are left, so 2 areas are due. An area paid for
        // exactly counts as finished.
        while ((starsSpent -= areas[due % areas.Length].metaGroups.Sum(group => group.metaImages.Sum(image => image.starCost))) >= 0)
            due++;
        if (finished != due || Game.properties.currentAreaIndex != due % areas.Length || (Game.MetaApplies && starsLeft > 3))
            throw new PlaytestException($"{finished} areas are finished where {due} are paid for, with {starsLeft} stars left.");
    }

    /// <summary>
    /// An even count gives the upper of the two middle values: the third of four.
    /// </summary>
    private static int MedianPresses(IEnumerable<DayReport> day) => day.Select(report => report.Presses).Order().ElementAt(day.Count() / 2);
}
