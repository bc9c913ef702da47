/*
 * Puts real obstacles in the way of the player's files and checks how the game copes. A stream
 * that shares nothing makes a file unreadable, which must stop the start with no copy altered. A
 * folder in the place of a draft makes saving fail, which must show a notice until a save
 * succeeds. Progress takes the contents of the files for comparing before with after.
 */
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
        // A backup is read only when its main file is damaged, so that file is torn first. Cutting
        // the last four characters turns the name of the backup into that of the main file.
        if (unread.EndsWith(".bak", StringComparison.Ordinal))
            game.WriteFile(unread[..^4], "torn");
        var before = Progress(game);

        using (new FileStream(game.Data.PathOf(unread), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var refusal = Assert.Throws<DataFolderException>(() => game.Start());
            Assert.StartsWith($"{game.Data.PathOf(unread)} cannot be read: ", refusal.Message);
            Assert.Contains("used by another process", refusal.Message);
        }

        // Copies set aside as damaged would begin with the same names and show up here too.
        Assert.Equal(before, Progress(game));
        game.Kill();
        game.Start();
        Assert.Equal((5, 237), (game.Day, Game.Coins));
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Preferences)]
    public void While_progress_cannot_be_saved_the_player_is_told_why_until_a_save_goes_through(string unwritable)
    {
        using var game = Table.OnDay(5).WithTrays("burger*2").Start();
        var notice = game.App.Root.Find<SavingNotice>();
        string draft = game.Data.PathOf($"{unwritable}.tmp");
        // Saves are drafted under this name first, so a folder here makes them fail.
        Directory.CreateDirectory(draft);

        game.Click(game.Generator());
        game.Run(5);

        Assert.True(notice.notice.ActiveInScene);
        Assert.Equal($"Your progress is not being saved: {unwritable} could not be written: {draft} is a folder", notice.reason.Text);
        Assert.Single(game.Log, line => line.Contains("could not be written", StringComparison.Ordinal));

        Directory.Delete(draft);
        game.Run(1.5f);

        Assert.False(notice.notice.ActiveInScene);
        // A kill allows no parting save, so the second tray must have been written by the retry.
        game.Relaunch(kill: true);
        Assert.Equal(2, game.Board.containers.Count);
    }

    /// <summary>Every copy of the player's files, with what it holds.</summary>
    private static Dictionary<string, string> Progress(GameRun game) =>
        Directory.EnumerateFiles(game.Data.Path).Select(Path.GetFileName).OfType<string>()
            .Where(name => name.StartsWith("playerData", StringComparison.Ordinal) || name.StartsWith("preferences", StringComparison.Ordinal))
            .ToDictionary(name => name, game.ReadFile);
}
