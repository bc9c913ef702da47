/*
 * Damages a private copy of the game's content and checks that the start fails with a
 * ContentException that tells where the damage is. One test removes and then halves each file in
 * turn, the other changes a single JSON value per case. Both get the message from ErrorOf, which
 * tries a start and then kills the game, so that the same run can be started again with the next
 * damage.
 */
using System.Text.Json.Nodes;
using Tavo.Engine.Storage;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Tuning;

public class ContentErrorTests
{
    [Fact]
    public void Any_file_that_is_missing_or_torn_stops_even_a_returning_players_start_and_is_named()
    {
        // Lay prepares the run without starting it, which leaves time to damage the content before
        // ErrorOf calls Start.
        using var game = Table.OnDay(5).Lay();
        string content = game.CopyContent();

        foreach (string path in Directory.GetFiles(content, "*.json", SearchOption.AllDirectories)
            .Append(Path.Combine(content, "art/ui/logo.svg")))
        {
            // Messages use forward slashes, so the relative path is converted to match on Windows
            // too.
            string whole = File.ReadAllText(path), named = $"content/{Path.GetRelativePath(content, path).Replace('\\', '/')}: ";
            File.Delete(path);
            Assert.StartsWith(named, ErrorOf(game));
            File.WriteAllText(path, whole[..(whole.Length / 2)]);
            Assert.StartsWith(named, ErrorOf(game));
            // Without this restoration the next start could stop at this file and name it instead
            // of the next one.
            File.WriteAllText(path, whole);
        }
    }

    /// <summary>
    /// A path such as levels/7/orderCount walks the JSON by property name and array index, and its
    /// error must contain $.levels[7].orderCount. Missing and misspelt fields are expected by bare
    /// name. A null value is not the same case as the text "null", which is JSON to be put in
    /// place.
    /// </summary>
    [Theory]
    [InlineData("Properties", "tileJumpDuration", null, "tileJumpDuration")]
    [InlineData("Properties", "tileJumpDuraton", "1", "tileJumpDuraton")]
    [InlineData("Properties", "helpDuration", "\"long\"", "$.helpDuration")]
    [InlineData("Properties", "categories/1/color", "\"blue\"", "$.categories[1].color")]
    [InlineData("Properties", "categories/1/tileElements/2/sprite", "\"food/tofu\"", "$.categories[1].tileElements[2].sprite")]
    [InlineData("Properties", "categories/1/tileElements/2/price", null, "price")]
    [InlineData("Properties", "categories/1", "null", "$.categories")]
    [InlineData("Properties", "faceSprites", "[]", "$.faceSprites")]
    [InlineData("Properties", "containerSizeAndWeights/0/size", "6", "$.containerSizeAndWeights")]
    [InlineData("Properties", "lockRows/0/locks/1/categoryIndex", "6", "$.lockRows[0].locks[1]")]
    [InlineData("Properties", "metaAreas/2/metaGroups/1/metaImages/0/index", "10", "$.metaAreas[2].metaGroups[1]")]
    [InlineData("Levels", "levels", "[]", "$.levels")]
    [InlineData("Levels", "levels/7/orderCount", "0", "$.levels[7].orderCount")]
    [InlineData("Levels", "levels/7/levelCategories", "[6]", "$.levels[7].levelCategories")]
    [InlineData("Levels", "levels/7/activatedCategoriesAndTiles/0/tileIndexes", "[]", "$.levels[7].activatedCategoriesAndTiles")]
    [InlineData("Levels", "levels/0/manualOrders/1/orderTargets/0/index", null, "index")]
    [InlineData("Remotes", "parameters/3/value", "7", "$.parameters[3].value")]
    [InlineData("Sounds", "soundEffects/0/soundEffect", "\"Boom\"", "$.soundEffects[0].soundEffect")]
    [InlineData("Sounds", "soundEffects/0/notes/0/pitch", null, "pitch")]
    [InlineData("Energy", "maxEnergy", null, "maxEnergy")]
    [InlineData("_Products/energy-product-premium", "cost", null, "cost")]
    [InlineData("playerData", "openCount", "\"none\"", "$.openCount")]
    [InlineData("playerData", "currentTileIndex", "9", "$.currentTileIndex")]
    public void A_wrong_field_stops_the_start_with_one_line_that_names_the_file_and_the_field(
        string file, string path, string? value, string field)
    {
        using var game = new GameRun();
        string fullName = Path.Combine(game.CopyContent(), $"{file}.json");
        var json = JsonNode.Parse(File.ReadAllText(fullName))!;
        json.Put(path, value);
        File.WriteAllText(fullName, json.ToJsonString());

        string error = ErrorOf(game);

        Assert.StartsWith($"content/{file}.json: ", error);
        // Contains also accepts a longer path, so $.categories would match an error at
        // $.categories[1].
        Assert.Contains(field, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// Assert.Throws accepts exactly ContentException, so a start that succeeds or fails in another
    /// way fails the test here.
    /// </summary>
    private static string ErrorOf(GameRun game)
    {
        string message = Assert.Throws<ContentException>(() => game.Start()).Message;
        game.Kill();
        return message;
    }
}
