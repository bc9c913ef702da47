using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Playtest.Driving;

namespace Tavo.Tests.Data;

public class FileAccessTests
{
    private const string Save = DataController.originName;
    private const string Preferences = PreferenceStore.FileName;

    [Theory]
    [InlineData(Save)]
    [InlineData($"{Save}.bak")]
    [InlineData(Preferences)]
    [InlineData($"{Preferences}.bak")]
    public void A_file_of_progress_that_cannot_be_read_starts_nothing_and_changes_nothing(string unread)
    {
        using var game = Table.OnDay(5).WithOrders("burger").WithTrays("burger*5").WithPreference("coins", 237).Start();
        game.Quit();
        if (unread.EndsWith(".bak", StringComparison.Ordinal))
            game.WriteFile(unread[..^4], "torn");
        var before = Progress(game);

        using (new FileStream(game.Data.PathOf(unread), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var refusal = Assert.Throws<DataFolderException>(() => game.Start());
            Assert.StartsWith($"{game.Data.PathOf(unread)} cannot be read: ", refusal.Message);
            Assert.Contains("used by another process", refusal.Message);
        }

        Assert.Equal(before, Progress(game));
        game.Kill();
        game.Start();
        Assert.Equal((5, 237), (game.Day, Game.Coins));
    }

    /// <summary>Every copy of the player's files, with what it holds.</summary>
    private static Dictionary<string, string> Progress(GameRun game) =>
        Directory.EnumerateFiles(game.Data.Path).Select(Path.GetFileName).OfType<string>()
            .Where(name => name.StartsWith("playerData", StringComparison.Ordinal) || name.StartsWith("preferences", StringComparison.Ordinal))
            .ToDictionary(name => name, game.ReadFile);
}
