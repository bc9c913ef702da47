using Tavo.Engine.Storage;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class DataFolderTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_damaged_file_is_set_aside_each_time_and_the_copy_before_it_is_read()
    {
        stage.Data.Write("save", "good 1");
        stage.Data.Write("save", "good 2");
        Assert.Equal("good 2", ReadSave());

        stage.WriteFile("save", "torn");
        Assert.Equal("good 1", ReadSave());

        stage.Data.Write("save", "good 3");
        stage.WriteFile("save", "torn again");
        Assert.Equal("good 1", ReadSave());

        stage.WriteFile("save.bak", "");
        Assert.Null(ReadSave());
        Assert.Equal(("torn", "torn again"), (stage.ReadFile("save.damaged-1"), stage.ReadFile("save.damaged-2")));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_whole()
    {
        stage.Data.Write("save", "good 1");
        Directory.CreateDirectory(stage.Data.PathOf("save.tmp"));

        Assert.False(stage.Data.Write("save", "good 2"));

        Assert.Equal("good 1", ReadSave());
        Assert.Contains("save could not be written", stage.Log);
    }

    [Fact]
    public void A_folder_that_is_held_or_cannot_be_made_is_refused()
    {
        stage.WriteFile("file", "");

        Assert.Contains("in use", Assert.Throws<DataFolderException>(() => new DataFolder(stage.Data.Path)).Message);
        Assert.Contains("cannot be written", Assert.Throws<DataFolderException>(() => new DataFolder(stage.Data.PathOf("file/a"))).Message);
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

    private string? ReadSave() => stage.Data.Read("save", text => text.StartsWith("good", StringComparison.Ordinal) ? text : null);
}
