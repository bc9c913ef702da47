/*
 * Exercises the folder that keeps the game's files: damaged files are set aside, backups are read
 * in their place, held files are tried again and failed writes leave the old file whole. Backups
 * are made away from the calling thread, so a test calls AwaitBackups before it relies on one.
 * PauseBeforeRetry and FlushToDisk are hooks through which tests release a file or make the disk
 * slow or faulty. ReadSave decides what counts as damaged, and Files shows whether a refused read
 * changed anything.
 */
using Tavo.Engine.Storage;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no stage is shared between them.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_damaged_file_is_set_aside_each_time_and_its_backup_is_read()
    {
        stage.Data.Write("save", "good 1");
        stage.Data.Write("save", "good 2");
        // Without this wait the backup might still hold the first text, or be missing, when the
        // save is torn.
        stage.Data.AwaitBackups();

        stage.WriteFile("save", "torn");
        Assert.Equal("good 2", ReadSave());

        stage.Data.Write("save", "good 3");
        stage.Data.AwaitBackups();
        stage.WriteFile("save", "torn again");
        Assert.Equal("good 3", ReadSave());

        stage.WriteFile("save.bak", "");
        // Reading a backup does not put it back under the main name: with the backup emptied too,
        // nothing is left to read.
        Assert.Null(ReadSave());
        Assert.Equal(("torn", "torn again"), (stage.ReadFile("save.damaged-1"), stage.ReadFile("save.damaged-2")));
    }

    [Fact]
    public void A_file_that_another_program_holds_is_read_as_soon_as_it_is_let_go()
    {
        stage.Data.Write("save", "good");
        var held = Hold("save");
        int pauses = 0;
        stage.Data.PauseBeforeRetry = () =>
        {
            if (++pauses == 2)
                held.Dispose();
        };

        // The tuple is evaluated from left to right, so the pauses are counted after the read. The
        // file is let go in the second pause, and the next try succeeds.
        Assert.Equal(("good", 2), (ReadSave(), pauses));
    }

    [Theory]
    [InlineData("held", "save", "used by another process")]
    [InlineData("torn, and its backup held", "save.bak", "used by another process")]
    [InlineData("a folder", "save", "save is a folder")]
    public void A_file_that_cannot_be_read_stops_the_reading_by_its_name_and_reason_and_nothing_is_set_aside(
        string state, string unread, string reason)
    {
        stage.Data.Write("save", "good");
        stage.Data.AwaitBackups();
        // The backup is opened only once the save has proved damaged, so the save must be torn for
        // the hold on the backup to matter.
        if (state.StartsWith("torn", StringComparison.Ordinal))
            stage.WriteFile("save", "torn");
        if (state == "a folder")
        {
            File.Delete(stage.Data.PathOf("save"));
            Directory.CreateDirectory(stage.Data.PathOf("save"));
        }

        // Taken before the file is held, since the hold would keep this test from reading it as
        // well. For the same reason it is let go before the second look.
        var before = Files();
        using var held = state.Contains("held", StringComparison.Ordinal) ? Hold(unread) : null;

        var refusal = Assert.Throws<DataFolderException>(ReadSave);
        Assert.StartsWith($"{stage.Data.PathOf(unread)} cannot be read: ", refusal.Message);
        Assert.Contains(reason, refusal.Message);
        held?.Dispose();
        Assert.Equal(before, Files());
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_whole()
    {
        stage.Data.Write("save", "good 1");
        Directory.CreateDirectory(stage.Data.PathOf("save.tmp"));

        // A failed write is reported by the return value and the log, not by an exception.
        Assert.False(stage.Data.Write("save", "good 2"));

        Assert.Equal("good 1", ReadSave());
        Assert.Contains("save could not be written", stage.Log);
    }

    [Fact]
    public void No_write_waits_for_the_disk_a_backup_is_only_replaced_by_a_flushed_one_and_a_quit_waits_for_the_last()
    {
        var (flushed, game) = (new List<string>(), Environment.CurrentManagedThreadId);
        using var disk = new ManualResetEventSlim();
        stage.Data.Write("save", "good 1");
        stage.Data.AwaitBackups();
        stage.Data.FlushToDisk = file =>
        {
            // Flushing on the thread that called Write would make the game wait for the disk, so
            // it counts as an error here.
            if (Environment.CurrentManagedThreadId == game)
                throw new InvalidOperationException("A frame waited for the disk.");
            // Keeps the backup unfinished until the test sets the event, so both writes below must
            // return while the disk is stuck.
            disk.Wait();
            flushed.Add($"{stage.ReadFile(Path.GetFileName(file.Name))} over {stage.ReadFile("save.bak")}");
        };

        stage.Data.Write("save", "good 2");
        stage.Data.Write("save", "good 3");
        string[] before = [stage.ReadFile("save"), stage.ReadFile("save.bak")];
        // Must come before the quit, which waits for the backups and would otherwise never return.
        disk.Set();
        stage.App.Quit();

        Assert.Equal(["good 3", "good 1"], before);
        // While the first flush ran, the backup still held good 1, so it is not replaced before
        // the new text is on disk. By the last flush it already holds good 3.
        Assert.EndsWith("over good 1", flushed[0]);
        Assert.Equal("good 3 over good 3", flushed[^1]);
    }

    [Fact]
    public void A_backup_that_fails_is_logged_and_tried_again_unless_its_file_is_deleted()
    {
        stage.Data.FlushToDisk = _ => throw new IOException("The disk is full.");
        stage.Data.Write("save", "good");
        stage.Data.Write("erased", "good");
        stage.Data.Delete("erased");

        // The disk works again from here. The backup of save must be made up for by the time the
        // wait below ends, while the deleted file must not get one.
        stage.Data.FlushToDisk = _ => { };
        stage.Data.Write("other", "good");
        stage.Data.AwaitBackups();

        Assert.Equal((true, false), (stage.Data.Exists("save.bak"), stage.Data.Exists("erased.bak")));
        Assert.Contains("save could not be backed up", stage.Log);
    }

    [Fact]
    public void A_folder_that_is_held_or_cannot_be_made_is_refused()
    {
        // A plain file, so that no folder can be made beneath it at file/a.
        stage.WriteFile("file", "");

        Directory.CreateDirectory(stage.Data.PathOf("locked/.lock"));

        // The stage has this folder open already, so a second DataFolder on it is refused.
        Assert.Contains("in use", Assert.Throws<DataFolderException>(() => new DataFolder(stage.Data.Path)).Message);
        Assert.Contains("cannot be written", Assert.Throws<DataFolderException>(() => new DataFolder(stage.Data.PathOf("file/a"))).Message);
        Assert.EndsWith(
            "cannot be used, as its lock cannot be taken: " + stage.Data.PathOf("locked/.lock") + " is a folder",
            Assert.Throws<DataFolderException>(() => new DataFolder(stage.Data.PathOf("locked"))).Message);
    }

    [Fact]
    public void A_capped_file_keeps_its_latest_lines_across_runs()
    {
        for (int line = 1; line <= 7; line++)
        {
            using var file = new CappedFile(stage.Data.PathOf("lines"), capacity: 6);
            file.Append($"{line}");
        }

        Assert.Equal(("4\n5\n6\n", "7\n"), (stage.ReadFile("lines.old"), stage.ReadFile("lines")));
    }

    /// <summary>Every copy of the save with what it holds, and a folder as empty.</summary>
    private Dictionary<string, string> Files() => Directory.EnumerateFileSystemEntries(stage.Data.Path, "save*")
        .ToDictionary(path => Path.GetFileName(path), path => File.Exists(path) ? File.ReadAllText(path) : "");

    /// <summary>Opens a file as another program would that keeps it to itself.</summary>
    private FileStream Hold(string name) => new(stage.Data.PathOf(name), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Returning null tells Read that the text is damaged; in these tests any text that begins with
    /// good is sound.
    /// </summary>
    private string? ReadSave() => stage.Data.Read("save", text => text.StartsWith("good", StringComparison.Ordinal) ? text : null);
}
