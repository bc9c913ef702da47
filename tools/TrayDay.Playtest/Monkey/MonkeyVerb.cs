/*
 * Builds the monkey command: for each run and seed that RunSeeds passes in, a new MonkeyPlayer
 * plays for the given minutes of game time, and its summary is printed.
 */
using System.CommandLine;

namespace Tavo.Playtest.Monkey;

internal static class MonkeyVerb
{
    public static Command Command()
    {
        var minutes = SeededVerb.Count("--minutes", "M", "How many minutes of game time the monkey has.", 30);
        var verb = new SeededVerb(
            "monkey", "A monkey presses, drags, quits and damages files; then a sensible player has to win the day.", minutes);
        verb.SetAction(given => verb.RunSeeds(given, (run, seed) =>
            Console.WriteLine($"seed {seed}: {new MonkeyPlayer(run, seed).Play(TimeSpan.FromMinutes(given.GetValue(minutes)))}")));
        return verb;
    }
}
