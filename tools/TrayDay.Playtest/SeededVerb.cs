/*
 * Gives a verb its seed options and the loop over the seeds. The constructor adds the caller's own
 * length option beside them, and RunSeeds plays a new game for each seed, collects the failures
 * and sums the time played. It returns 0 when all seeds pass and 1 otherwise, after printing how
 * to repeat each failure.
 */
using System.CommandLine;
using System.Diagnostics;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest;

/// <summary>A verb that plays one run for each of some seeds, and tells how to repeat those that fail.</summary>
internal sealed class SeededVerb : Command
{
    private readonly Option<int> firstSeed =
        new("--seed") { HelpName = "S", Description = "The first seed.", DefaultValueFactory = _ => 1 };

    private readonly Option<int> seedCount = Count("--seeds", "K", "How many seeds in a row to run.", 1);

    public SeededVerb(string name, string description, Option<int> length)
        : base(name, description)
    {
        Add(length);
        Add(firstSeed);
        Add(seedCount);
    }

    /// <summary>An option that takes a whole number of 1 or more.</summary>
    public static Option<int> Count(string name, string letter, string description, int usual)
    {
        var option = new Option<int>(name) { HelpName = letter, Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            // Text that is no int gets no error from this check, which looks only at numbers below
            // 1.
            if (given.Tokens is [var token] && int.TryParse(token.Value, null, out int count) && count < 1)
                given.AddError($"{name} needs a whole number of 1 or more.");
        });
        return option;
    }

    /// <summary>Hands <paramref name="play"/> an unlaunched game and its seed, once for each seed, and returns the exit code.</summary>
    public int RunSeeds(ParseResult given, Action<GameRun, int> play)
    {
        int count = given.GetValue(seedCount);
        var failed = new List<int>();
        var played = TimeSpan.Zero;
        var watch = Stopwatch.StartNew();
        // A first seed of 5 and a count of 3 play seeds 5, 6 and 7.
        foreach (int seed in Enumerable.Range(given.GetValue(firstSeed), count))
        {
            // Disposed at the end of each round, so the journal and the played time must be read
            // before that.
            using var run = new GameRun(seed);
            try
            {
                play(run, seed);
            }
            catch (Exception error)
            {
                // Whatever was thrown fails this seed alone, and the next one still gets its turn.
                failed.Add(seed);
                Report(run, seed, error);
            }

            played += run.Played;
        }

        // Game time divided by clock time, with failed runs included: 120 minutes played in 2 is
        // 60 times real time.
        Console.WriteLine($"{count - failed.Count} of {count} seeds passed: "
            + $"{played.TotalMinutes:F0} minutes at {played / watch.Elapsed:F0} times real time.");
        if (failed.Count == 0)
            return 0;
        Console.Error.WriteLine($"Failed seeds: {string.Join(' ', failed)}");
        return 1;
    }

    private static void Report(GameRun run, int seed, Exception error)
    {
        // A PlaytestException explains itself by its message; other exceptions are printed whole,
        // with their stack trace.
        Console.Error.WriteLine($"FAILED on seed {seed}: {(error is PlaytestException ? error.Message : error)}");
        foreach (string line in run.Journal.Lines)
            Console.Error.WriteLine($"  {line}");
        Console.Error.WriteLine($"The same command with --seed {seed} --seeds 1 repeats it.");
    }
}
