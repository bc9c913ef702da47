/*
 * Declares the options, parses the arguments and starts the game with the result. Usage errors end
 * in a message on the error stream and exit code 2, without the game being started. Otherwise the
 * library runs either the action, whose result becomes the exit code, or its own help.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tavo.Scenes;

namespace Tavo.Desktop;

internal sealed record Options(string? DataDir, LaunchOptions Launch);

internal static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Calls <paramref name="play"/> with the options, unless they are wrong or ask for help. Returns the exit code.</summary>
    public static int Run(string[] args, Func<Options, int> play)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where saves, settings and logs are kept. By default, your user's data folder.",
        };
        var day = new Option<int?>("--day") { HelpName = "N", Description = "Start on day N.", CustomParser = ParseDay };
        var reset = new Option<bool>("--reset") { Description = "Erase all progress before starting." };

        var command = new RootCommand($"{Program.Title}: sort the food on the trays and serve your customers.") { dataDir, day, reset };
        command.SetAction(given =>
            play(new Options(given.GetValue(dataDir), new LaunchOptions(Day: given.GetValue(day), Reset: given.GetValue(reset)))));

        var parsed = command.Parse(args);
        // The pattern matches a list with at least one error; only the first is printed.
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke();
        Console.Error.WriteLine($"{first.Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// Runs while the arguments are parsed. "3" gives 3, while "0", "2.5" and numbers too large for
    /// an int add an error, which makes Run stop, so the null returned with it never reaches the
    /// game.
    /// </summary>
    private static int? ParseDay(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int day) && day >= 1)
            return day;
        argument.AddError($"--day needs a whole number of 1 or more, not '{text}'.");
        return null;
    }
}
