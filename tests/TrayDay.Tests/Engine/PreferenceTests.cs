/*
 * Checks when preferences reach the disk, what survives a kill, and how unusable values are read.
 * Tests change values, step the stage, and count writes or relaunch to see what was stored.
 * Relaunch saves nothing by itself, so what is read afterwards had already been written.
 */
using Tavo.Engine.Storage;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class PreferenceTests : IDisposable
{
    private readonly Stage stage = new();

    /// <summary>
    /// Looked up at each use, so that after a relaunch it is the store of the app now running.
    /// </summary>
    private PreferenceStore Preferences => stage.App.Preferences;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Changes_are_written_at_most_once_a_second_and_no_change_is_not_written()
    {
        for (int frame = 0; frame < 150; frame++)
        {
            Preferences.Set("coins", frame);
            stage.Step();
        }

        // 150 frames are 2.5 seconds: the first change is written at once, later ones at about 1
        // and 2 seconds.
        Assert.Equal(3, stage.Data.WriteCount);

        // This second writes the change still waiting from the loop, the fourth write. Setting 149
        // again changes nothing and adds none.
        stage.Run(1);
        Preferences.Set("coins", 149);
        stage.Run(2);
        Assert.Equal(4, stage.Data.WriteCount);
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("save", 2)]
    [InlineData("pause", 2)]
    [InlineData("quit", 2)]
    public void A_fresh_change_survives_a_kill_after_a_save_a_pause_or_a_quit(string occasion, int coins)
    {
        Preferences.Set("coins", 1);
        // The step writes the 1, which leaves the 2 below held back by the limit of one write a
        // second. Without a save, a pause or a quit it is lost.
        stage.Step();

        Preferences.Set("coins", 2);
        if (occasion == "save")
            stage.Data.Write("save", "{}");
        if (occasion == "pause")
            stage.App.Pause();
        if (occasion == "quit")
            stage.App.Quit();
        stage.Step();
        stage.Relaunch();

        Assert.Equal(coins, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_failed_write_is_tried_again()
    {
        // A folder under the name of the temporary file makes the write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(stage.Data.PathOf(PreferenceStore.FileName + ".tmp"));
        Preferences.Set("coins", 5);
        stage.Run(0.5f);

        obstacle.Delete();
        // No value is set again, so the store itself must remember that the 5 is still unwritten.
        stage.Run(1);
        stage.Relaunch();

        Assert.Equal(5, Preferences.GetInt("coins"));
    }

    /// <summary>
    /// The value 2.5 is no whole number but a valid float, 1e300 fits neither type, and the text
    /// "3" is not converted. Cut-off JSON or a list at the top gives the defaults instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "key": 3 }""", 3, 3, "none")]
    [InlineData("""{ "key": "3" }""", -1, -1, "3")]
    [InlineData("""{ "key": 2.5 }""", -1, 2.5f, "none")]
    [InlineData("""{ "key": 1e300 }""", -1, -1, "none")]
    [InlineData("""{ "key": [3] }""", -1, -1, "none")]
    [InlineData("""{ "key": 3""", -1, -1, "none")]
    [InlineData("[3]", -1, -1, "none")]
    public void What_is_not_of_the_type_asked_for_reads_as_missing(string file, int whole, float number, string text)
    {
        stage.WriteFile(PreferenceStore.FileName, file);
        stage.Relaunch();

        Assert.Equal(whole, Preferences.GetInt("key", -1));
        Assert.Equal(number, Preferences.GetFloat("key", -1));
        Assert.Equal(text, Preferences.GetString("key", "none"));
    }
}
