/*
 * Fixes the exact text of the save, the moments at which it is written and what is left on disk
 * when a write goes wrong. The first tests compare JSON, laid out over several lines and put
 * through Compact, with the text the game saved. The later ones hook into the data folder through
 * Replacing and PutBytes, or block the draft file, and then start the game again to see which
 * state it finds.
 */
using System.Text.Json.Nodes;
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Scenes;
using Tavo.Tests.Support;
using static Tavo.Tests.Support.RunRecords;

namespace Tavo.Tests.Data;

public class SaveFileTests
{
    [Fact]
    public void The_first_run_saves_the_packaged_record_with_its_start_counted_and_no_board()
    {
        using var game = new GameRun().Start();

        Assert.Equal(
            Compact("""
                {"firstOpen":true,"isTutorialCompleted":false,"openCount":1,"muteSFX":false,"vibrateOn":false,"isRateUs":false,
                "isSubscription":false,"isNoAds":false,"version":"1.0.0","level":1,"currentCategoryIndex":0,"currentTileIndex":1,
                "freeEnergyOfferUsed":false,"trashTutorialShownCount":0,"currentAreaIndex":0,"board":{"orders":[],"lines":[]},"metaAreas":[]}
                """),
            game.SaveText);
    }

    [Fact]
    public void A_day_in_progress_is_saved_with_every_order_line_and_slot()
    {
        using var game = Table.OnDay(5).WithOrders("fries", "burger coffee").WithTrays("fries*5", "coffee coin energy").Start();

        // Serving marks the first order as completed and takes its tray off the first line, and
        // the save is compared without running any further. The other tray has five slots: coffee,
        // coin and energy differ in tileType as 0, 1 and 2, and the two free slots carry -1.
        game.Click(game.Customer(0).giveButton);

        Assert.EndsWith(
            Compact("""
                "board":{"orders":[
                  {"isCompleted":true,"faceID":0,"orderTargets":[{"index":1,"categoryIndex":0}]},
                  {"isCompleted":false,"faceID":1,"orderTargets":[{"index":0,"categoryIndex":0},{"index":1,"categoryIndex":1}]}],
                "lines":[{"containers":[]},{"containers":[{"tiles":[
                  {"tileIndex":1,"categoryIndex":1,"tileType":0},
                  {"tileIndex":0,"categoryIndex":0,"tileType":1},
                  {"tileIndex":1,"categoryIndex":0,"tileType":2},
                  {"tileIndex":-1,"categoryIndex":-1,"tileType":0},
                  {"tileIndex":-1,"categoryIndex":-1,"tileType":0}]}]},
                  {"containers":[]},{"containers":[]},{"containers":[]},{"containers":[]}]},"metaAreas":[]}
                """),
            game.SaveText);
    }

    [Fact]
    public void The_areas_are_saved_whole_once_the_menu_has_opened()
    {
        using var game = Table.OnDay(5).InMenu().Start();

        Assert.Contains(
            Compact("""
                "metaAreas":[{"areaName":"Corner Café","areaIndexInMenu":0,"completed":false,"rewards":"coin:150+energy:50","metaGroups":[
                  {"metaImages":[{"name":"Backdrop","index":0,"starCost":0,"unlocked":false,"isBackground":true}],"completed":false},
                """),
            game.SaveText);
    }

    [Fact]
    public void Every_member_is_read_back_as_it_was_written()
    {
        using var game = Table.OnDay(5).InMenu().WithOrders("done fries", "soda").WithTrays("coffee coin").Start();
        // Turning false into true and 0 into 2 leaves no member at the value it would have if it
        // were skipped. One that is not read back therefore shows up as a difference. The text
        // goes straight through SaveFormat, so the values need not make sense in a game.
        string text = game.SaveText.Replace("false", "true").Replace(":0", ":2");

        Assert.Equal(text, SaveFormat.Write(SaveFormat.Read(text)!));
    }

    [Fact]
    public void New_orders_replace_the_old_in_one_write()
    {
        using var game = Table.OnDay(20).WithOrders("donut", "banana", "maki").Start();
        string before = game.SaveText;
        var written = new List<string>();
        // Listening begins after the start, whose own writes must not count.
        game.Data.Replacing += written.Add;

        game.Click(game.Hud.rerollButton);
        game.Run(0.3f);

        Assert.NotEqual(before, game.SaveText);
        // Other files may be written as well, but the save just once: a kill between two writes
        // could otherwise leave the old orders gone and the new ones missing.
        Assert.Single(written, DataController.originName);
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_write_leaves_the_save_before_it()
    {
        using var game = Table.OnDay(5).WithOrders("burger").WithTrays("fries*2").Start();
        game.Kill();
        // An unfinished draft, as a kill halfway through writing would leave it; the start must
        // ignore it and read the save itself.
        game.WriteFile("playerData.json.tmp", game.SaveText[..200]);

        game.Start().Settle();

        Assert.Equal("fries*2", Table.Describe(game.Tray(0)));
        // Two openings, so this run carried on from the earlier save.
        Assert.Equal(2, (int?)JsonNode.Parse(game.SaveText)!["openCount"]);
    }

    [Fact]
    public void A_write_that_the_disk_cuts_off_partway_leaves_the_save_before_it_whole()
    {
        using var game = Table.OnDay(5).WithOrders("burger").WithTrays("fries*2").Start();
        string before = game.SaveText;
        var put = game.Data.PutBytes;
        // Half of the bytes reach the draft before the error, as on a full disk.
        game.Data.PutBytes = (file, bytes) =>
        {
            file.Write(bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        };

        game.SendTray();
        game.Kill();
        // Put back only after the kill, so that the failing run gets no chance to save the new
        // tray.
        game.Data.PutBytes = put;

        Assert.Equal(before, game.SaveText);
        Assert.Equal(["fries*2"], game.Start().Settle().Trays);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void A_save_that_failed_is_tried_again(string occasion)
    {
        using var game = Table.OnDay(5).Start();
        // The folder takes the name of the draft, so the saves for both trays fail until it is
        // deleted.
        var obstacle = Directory.CreateDirectory(game.Data.PathOf("playerData.json.tmp"));
        game.SendTray();
        game.SendTray();
        string[] trays = game.Run(2.5f).Trays;

        obstacle.Delete();
        if (occasion == "wait")
            game.Run(1.1f);
        if (occasion == "pause")
            game.App.Pause();
        // After waiting or pausing the game is killed, so the trays must already be on disk. In
        // the quit case the orderly end is itself the occasion for saving.
        game.Relaunch(kill: occasion != "quit").Settle();

        Assert.Equal(trays, game.Trays);
    }

    [Fact]
    public void A_reset_erases_the_progress_and_its_spare_copies()
    {
        using var game = Table.OnDay(5).WithPreference("coins", 700).Start().Relaunch();
        game.Quit();

        game.Start(new LaunchOptions(Reset: true));

        Assert.Equal(["DELETED DATA", "playerData file exists, deleting..."], game.Log.Take(2));
        // Had a backup been left behind, it would have been read in place of the missing files and
        // brought back day 5 or the 700 coins.
        Assert.Equal((1, 100, 1), (game.Day, Game.Coins, DataController.Instance.GetOpenCount()));
    }
}
