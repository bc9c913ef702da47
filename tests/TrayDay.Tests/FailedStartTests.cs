/*
 * Checks what the player is told when the game cannot start, and how a long message is broken to
 * fit its box. The first test makes the data folder unusable, calls Program.Play with a callback
 * in place of the message box, and compares the callback's message with standard error and the
 * exit code. The second checks the wrapping alone, by properties that the lines must have.
 */
using Tavo.Desktop;
using Tavo.Desktop.Display;
using Tavo.Engine.Storage;
using Tavo.Scenes;

namespace Tavo.Tests;

public sealed class FailedStartTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tray-day-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("held by another copy", "The data folder {0} is in use by another copy of the game.")]
    [InlineData("a file", "The data folder {0} cannot be written: ")]
    public void A_start_that_fails_shows_the_player_the_line_already_on_standard_error_and_ends_with_code_1(string dataDir, string reason)
    {
        string path = Path.Combine(folder.FullName, "data");
        // Holding the folder open plays the part of the other copy. It is released when the test
        // returns, before Dispose deletes the folder around it.
        using var otherCopy = dataDir == "held by another copy" ? new DataFolder(path) : null;
        if (dataDir == "a file")
            File.WriteAllText(path, "");

        var errors = new StringWriter();
        // Each message is kept with the error text written up to that moment, which proves that
        // the line was there before the box was shown.
        var shown = new List<(string Message, string ErrorsSoFar)>();
        var standardError = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = Program.Play(new Options(path, new LaunchOptions()), message => shown.Add((message, errors.ToString())));
        }
        finally
        {
            // Standard error belongs to the whole process, so it is put back even if Play throws.
            Console.SetError(standardError);
        }

        var (message, errorsSoFar) = Assert.Single(shown);
        // Only the start is compared, because the text after "cannot be written: " depends on the
        // system.
        Assert.StartsWith(string.Format(null, reason, path), message);
        Assert.Equal((1, message + Environment.NewLine), (code, errorsSoFar));
    }

    [Fact]
    public void A_long_message_is_broken_after_spaces_and_slashes_into_lines_that_fit_the_box_and_loses_nothing()
    {
        string deep = "/home/" + string.Join('/', Enumerable.Repeat("a-long-folder-name", 8));
        // The row of x has no space or slash and is longer than two lines, so it must be cut by
        // force.
        string message = $"The data folder {deep} cannot be written: Access to the path '{deep}/.probe' is denied.\n"
            + new string('x', 2 * MessageBox.LineLength + 5) + "\nShort.";

        var lines = MessageBox.Wrap(message).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, MessageBox.LineLength));
        Assert.Contains("The data folder /home/a-long-folder-name/", lines[0]);
        Assert.EndsWith("/", lines[0]);
        Assert.Equal("Short.", lines[^1]);
        // Breaks may use up spaces, so spaces and line breaks are left out on both sides; any
        // other lost or doubled character shows.
        Assert.Equal(message.Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal),
            string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
    }
}
