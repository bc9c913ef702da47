/*
 * Spoils the save or the preferences between two runs and checks that the next start loses no more
 * than the spoilt part. DayInProgress gives a known board, and OnTheTable turns the board found
 * afterwards into the notation of Orders and Trays, so that the two can be compared as text. Files
 * are changed while no run is using them, after a quit or before the first start. The last test
 * spoils both files at random and plays on.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;
using Tavo.Tuning;

namespace Tavo.Tests.Data;

public class DamagedFileTests
{
    private const string Save = DataController.originName;
    private const string Tray = "board/lines/0/containers/0/tiles";
    /// <summary>
    /// As OnTheTable writes them: a plus joins the foods of one order, and a comma parts orders or
    /// trays.
    /// </summary>
    private const string Orders = "burger+soda, fries";
    private const string Trays = "burger fries soda, coffee*2";

    /// <summary>
    /// JSON texts for Put, save for the first, which is a C# null and not the JSON word. Among them
    /// are the largest int and a number too big for a float.
    /// </summary>
    private static readonly string?[] Nonsense =
        [null, "null", "-1", "0", "1", "7", "2147483647", "1e40", "0.5", "true", "\"x\"", "[]", "{}", "[null]"];

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[]")]
    [InlineData("""{"firstOpen":true,"openCo""")]
    public void An_unreadable_save_is_set_aside_for_the_last_good_copy_and_then_for_a_new_one(string text)
    {
        using var game = DayInProgress().Start().Relaunch();
        // Quitting lets the backup finish, so the spare copy holds this day before the save is
        // overwritten.
        game.Quit();

        game.WriteFile(Save, text);
        game.Start().Settle();
        Assert.Equal((Orders, Trays), OnTheTable(game));
        Assert.Equal(text, game.ReadFile($"{Save}.damaged-1"));
        Assert.Contains($"{Save} is damaged and was set aside as {Save}.damaged-1", game.Log);

        game.Quit();
        game.WriteFile(Save, text);
        game.WriteFile($"{Save}.bak", text);
        game.Start().Settle();
        // With both copies unreadable the save begins anew, with one opening counted and an empty
        // board. The day is still 5, so it does not rest on the save alone.
        Assert.Equal((5, 1, 0), (game.Day, DataController.Instance.GetOpenCount(), game.Board.containers.Count));
    }

    /// <summary>
    /// A bare {} reads as index 0 of category 0, a burger. Ten bare targets therefore leave an
    /// order of three burgers, the most it takes, while six bare tiles cost the whole tray. In the
    /// case with seven lines, the sixth keeps its two bare tiles as burger*2 without the null, and
    /// the seventh is dropped. An emptied slot closes up: without its burger, the first tray reads
    /// fries soda.
    /// </summary>
    [Theory]
    [InlineData($"{Tray}/1/tileIndex", "99", Orders, "burger soda, coffee*2")]
    [InlineData($"{Tray}/1/categoryIndex", "\"grill\"", Orders, "burger soda, coffee*2")]
    [InlineData($"{Tray}/1/tileType", "7", Orders, "burger soda, coffee*2")]
    [InlineData($"{Tray}/0", """{"tileIndex":-1,"categoryIndex":-1,"tileType":0}""", Orders, "fries soda, coffee*2")]
    [InlineData(Tray, "[]", Orders, "coffee*2")]
    [InlineData(Tray, "[{},{},{},{},{},{}]", Orders, "coffee*2")]
    [InlineData("board/lines", """[{},{},{},{},{},{"containers":[{"tiles":[{},{},null]}]},{"containers":[{"tiles":[{}]}]}]""", Orders, "burger*2")]
    [InlineData("board/lines", null, Orders, "")]
    [InlineData("board/orders/0/faceID", "99", Orders, Trays)]
    [InlineData("board/orders/0/orderTargets/0/index", "99", "soda, fries", Trays)]
    [InlineData("board/orders/0/orderTargets", "[]", "fries", Trays)]
    [InlineData("board/orders/0/orderTargets", "[{},{},{},{},{},{},{},{},{},{}]", "burger+burger+burger, fries", Trays)]
    [InlineData("board/orders/0", "12", "fries", Trays)]
    [InlineData("currentCategoryIndex", "99", Orders, Trays)]
    [InlineData("currentAreaIndex", "99", Orders, Trays)]
    [InlineData("level", "\"five\"", Orders, Trays)]
    [InlineData("metaAreas", "{}", Orders, Trays)]
    public void A_value_that_cannot_be_costs_only_itself(string path, string? value, string orders, string trays)
    {
        using var game = DayInProgress().Lay().EditFile(Save, save => save.Put(path, value)).Start().Settle();

        Assert.Equal((orders, trays), OnTheTable(game));
        // The day and the used offer stand for the rest of the record, which must outlive the bad
        // value.
        Assert.Equal((5, true), (DataController.Instance.GetLevel(), DataController.Instance.playerData.freeEnergyOfferUsed));
    }

    [Fact]
    public void A_save_that_damage_has_swollen_to_120000_trays_loads_within_seconds_keeping_the_trays_that_fit()
    {
        using var game = Table.OnDay(5).WithOrders("fries").WithLine(0, [.. Enumerable.Repeat("burger*5", 120_000)]).Lay();
        // Started after Lay, so that writing the huge file does not count towards the ten seconds.
        var clock = Stopwatch.StartNew();

        game.Start().Settle();

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
        Assert.Equal(Properties.FullLineCapacity / Properties.LargestTray, game.Board.lineContainers[0].Count);
    }

    [Theory]
    [InlineData("currentAreaIndex", "3")]
    [InlineData("metaAreas/0/areaIndexInMenu", "9")]
    [InlineData("metaAreas/0/metaGroups/1/metaImages/0/index", "99")]
    [InlineData("metaAreas/0/metaGroups/2", "null")]
    [InlineData("metaAreas/1", "7")]
    public void A_damaged_area_keeps_the_pieces_that_were_bought(string path, string value)
    {
        using var game = Table.OnDay(5).InMenu().Start();
        game.Quit();
        // The piece is marked as bought in the file, and the areas are noted before the damage.
        // The repaired areas must match that note as text, so a wrong index or a lost group has to
        // be put back exactly and the purchase kept.
        game.EditFile(Save, save => save.Put("metaAreas/0/metaGroups/1/metaImages/0/unlocked", "true"));
        var whole = JsonNode.Parse(game.SaveText)!["metaAreas"];

        game.EditFile(Save, save => save.Put(path, value)).Start();

        Assert.True(MenuManager.PanelMainMenu.IsEnabled());
        Assert.Equal(whole!.ToJsonString(), JsonNode.Parse(game.SaveText)!["metaAreas"]!.ToJsonString());
    }

    /// <summary>
    /// Bad coins or energy fall back to 100, and the other amount stays as it was set, 700 or 40. A
    /// bad level preference still leads to day 5 with index 4.
    /// </summary>
    [Theory]
    [InlineData("coins", "\"many\"", 100, 40)]
    [InlineData("coins", "-5", 100, 40)]
    [InlineData("totalEnergy", "true", 700, 100)]
    [InlineData("levelIndex", "99", 700, 40)]
    [InlineData("levelIndex", "2.5", 700, 40)]
    [InlineData("uiLevelText", "-3", 700, 40)]
    [InlineData("nextEnergyTime", "\"9999-12-31T23:59:59+00:00\"", 700, 40)]
    [InlineData("lastAddedTime", "\"yesterday\"", 700, 40)]
    public void A_preference_that_cannot_be_costs_only_itself(string key, string value, int coins, int energy)
    {
        // The spoilt value is set last, so that it replaces the sound one where both have the same
        // key.
        using var game = DayInProgress().WithPreference("coins", 700).WithPreference("totalEnergy", 40)
            .WithPreference("nextEnergyTime", "2030-06-01T09:00:20+00:00").WithPreference(key, JsonNode.Parse(value)!).Start();

        Assert.Equal((5, 4, coins, energy), (game.Day, Game.LevelIndex, Game.Coins, game.Energy));
    }

    [Fact]
    public void Unreadable_preferences_give_way_to_the_last_good_copy()
    {
        using var game = DayInProgress().WithPreference("coins", 700).Start();
        game.Quit();
        // The text breaks off inside the object, so the 700 coins can come only from the backup
        // that was finished by the quit.
        game.WriteFile(PreferenceStore.FileName, """{ "coins": 7""");

        game.Start();

        Assert.Equal((5, 700), (game.Day, Game.Coins));
    }

    [Fact]
    public void Whatever_nonsense_the_files_hold_the_day_can_be_started_and_played()
    {
        using var game = DayInProgress().InMenu().Start();
        MenuManager.PanelMainMenu.OnPlayButtonPressed();
        game.Settle().Click(game.Generator());
        game.Settle().Quit();
        // Both texts are taken from a sound run and parsed again for each seed, so damage does not
        // add up from one round to the next. A fixed seed makes a failing round repeatable.
        string[] files = [Save, PreferenceStore.FileName], whole = [.. files.Select(game.ReadFile)];

        for (int seed = 0; seed < 25; seed++)
        {
            var random = new Random(seed);
            foreach (var (file, text) in files.Zip(whole))
                game.WriteFile(file, Spoil(JsonNode.Parse(text)!, random).ToJsonString());

            game.Start().Run(1);
            // A spoilt run may open in the menu or on the board, so play is pressed only where the
            // menu shows.
            if (MenuManager.PanelMainMenu.IsEnabled())
                MenuManager.PanelMainMenu.OnPlayButtonPressed();
            game.Settle().Generator().OnGenerateButtonPressed();
            game.Settle().Quit();

            // The save that the run leaves behind must have nothing left to repair, or the next
            // start would have to mend it again.
            Assert.False(SaveRepair.Apply(SaveFormat.Read(game.SaveText)!, Game.properties), $"Seed {seed} left {game.SaveText}");
        }
    }

    /// <summary>
    /// The offer is marked as used because a new save has false there; finding true proves that the
    /// old record was kept.
    /// </summary>
    private static Table DayInProgress() =>
        Table.OnDay(5).WithOrders("burger soda", "fries").WithTrays("burger fries soda", "coffee*2")
            .WithSave(save => save.freeEnergyOfferUsed = true);

    private static (string Orders, string Trays) OnTheTable(GameRun game) => (
        string.Join(
            ", ", game.Board.orders.Select(order => string.Join('+', order.orderTargets.Select(target => Table.NameOf(target.Item))))),
        string.Join(", ", game.Board.containers.Select(Table.Describe)));

    /// <summary>Replaces about one member in ten, at any depth.</summary>
    private static JsonNode Spoil(JsonNode node, Random random)
    {
        // Entries of an array are not replaced themselves, only searched for objects inside. Plain
        // values and nulls match neither loop and come back untouched.
        foreach (var entry in node as JsonArray ?? [])
            Spoil(entry!, random);
        // The copy made by ToArray is needed because Put changes the object while its members are
        // being walked.
        foreach (var (name, member) in (node as JsonObject ?? []).ToArray())
        {
            if (random.Next(10) == 0)
                node.Put(name, Nonsense[random.Next(Nonsense.Length)]);
            else
                Spoil(member!, random);
        }

        return node;
    }
}
