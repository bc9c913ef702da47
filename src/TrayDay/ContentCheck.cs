/*
 * Checks the loaded content against rules that reading its JSON does not enforce: list lengths,
 * ranges, and references from one content file into another. Run takes the assets in turn, and the
 * checks end in Require, which throws a ContentException at the first rule that fails, so nothing
 * after it is checked. CheckFoods is shared by the tuning, the levels and the first-run save, and
 * looks foods up in the catalogue of the Properties passed along. The checks only read the assets
 * and keep no state.
 */
using System.Diagnostics.CodeAnalysis;
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Tuning;

namespace Tavo;

/// <summary>
/// What the content has to get right beyond its syntax. It runs at boot, so a slip stops the game there and not in mid-play.
/// </summary>
public static class ContentCheck
{
    /// <summary>
    /// Properties goes first because the levels and the first-run save are then checked against its
    /// catalogue and faces, whose lists have been tested by that time.
    /// </summary>
    public static void Run()
    {
        CheckProperties(Assets.Properties);
        CheckLevels(Assets.Levels, Assets.Properties);
        CheckFirstRunSave(Assets.FirstRunSave, Assets.Properties);
        // With atLeast 0 an empty list passes, though a null entry still fails. The rewardsList
        // below keeps the default and needs one entry.
        CheckList(Assets.Remotes.Parameters, "Remotes", "parameters", atLeast: 0);
        CheckList(Assets.Sounds.soundEffects, "Sounds", "soundEffects", atLeast: 0);
        CheckList(Assets.MetaRewards.rewardsList, "MetaRewards", "rewardsList");
        CheckList(Assets.TestDevices.IDs, "TestDevices", "IDs", atLeast: 0);
    }

    private static void CheckProperties(Properties tuning)
    {
        const string File = "Properties";
        CheckList(tuning.categories, File, "categories");
        // Index supplies the position, so that the error can point at a single list, such as
        // categories[2].tileElements.
        foreach (var (c, category) in tuning.categories.Index())
            CheckList(category.tileElements, File, $"categories[{c}].tileElements");
        // TileData.Coin and TileData.Energy carry the tile indexes 0 and 1, which takes two
        // entries.
        CheckList(tuning.specialTiles, File, "specialTiles", atLeast: 2);
        CheckList(tuning.faceSprites, File, "faceSprites");
        CheckList(tuning.vipFaceSprites, File, "vipFaceSprites");
        CheckList(tuning.tipFillColors, File, "tipFillColors", atLeast: 4);
        Require(tuning.lineMaxTileNumbers.Length == Properties.LineCount, File, "lineMaxTileNumbers", "one entry for each belt is needed");
        Require(
            tuning.containerSizeAndWeights.All(entry => entry is { size: >= 3 and <= Properties.LargestTray }),
            File,
            "containerSizeAndWeights",
            $"a new tray has 3 to {Properties.LargestTray} slots");

        // Having no lock rows is allowed, but a row that exists needs at least one lock, and each
        // lock at least one item that the catalogue knows.
        CheckList(tuning.lockRows, File, "lockRows", atLeast: 0);
        Require(tuning.lockRows.Length <= Properties.MostLockRows, File, "lockRows", $"a belt has room for {Properties.MostLockRows} rows");
        foreach (var (r, row) in tuning.lockRows.Index())
        {
            CheckList(row.locks, File, $"lockRows[{r}].locks");
            foreach (var (j, card) in row.locks.Index())
                CheckFoods(tuning, card.categoryIndex, card.itemIndexes, File, $"lockRows[{r}].locks[{j}]");
        }

        CheckList(tuning.metaAreas, File, "metaAreas");
        // The cast turns a negative index into a huge number, -1 into 4294967295, so one
        // comparison refuses both ends of the range.
        Require((uint)tuning.currentAreaIndex < tuning.metaAreas.Length, File, "currentAreaIndex", "there is no such area");
        foreach (var (a, area) in tuning.metaAreas.Index())
            CheckArea(area, File, $"metaAreas[{a}]");
    }

    private static void CheckArea(MetaArea_Data area, string file, string field)
    {
        // An index outside the list, negative ones included, gives null instead of an exception,
        // so the next line can report it as a content error. After that Require the compiler also
        // knows that layout is not null.
        var layout = Assets.AreaLayouts.areas.ElementAtOrDefault(area.areaIndexInMenu);
        Require(layout is not null, file, $"{field}.areaIndexInMenu", "AreaLayouts.json has no such area");
        CheckList(layout.pieces, "AreaLayouts", $"areas[{area.areaIndexInMenu}].pieces");
        // Group 0 is the backdrop, so two groups are the least that leaves something to buy.
        CheckList(area.metaGroups, file, $"{field}.metaGroups", atLeast: 2);
        foreach (var (g, group) in area.metaGroups.Index())
        {
            CheckList(group.metaImages, file, $"{field}.metaGroups[{g}].metaImages");
            bool allExist = group.metaImages.All(image => (uint)image.index <= layout.pieces.Length);
            Require(allExist, file, $"{field}.metaGroups[{g}].metaImages", "an index lies past the area's pieces");
        }
    }

    private static void CheckLevels(LevelPropertiesScriptable list, Properties tuning)
    {
        const string File = "Levels";
        CheckList(list.levels, File, "levels");
        foreach (var (l, level) in list.levels.Index())
        {
            string field = $"levels[{l}]";
            Require(level.orderCount > 0, File, $"{field}.orderCount", "a day needs an order");
            Require(level.maxActiveOrderElements > 0, File, $"{field}.maxActiveOrderElements", "a day has to show a customer");
            // This runs before the orders are checked for null. A null order does not match the
            // pattern and passes here, to be refused by the CheckList on manualOrders further
            // down. The error names the whole level because either list may be the one that is too
            // long.
            Require(
                level.orderCountWeights.Length <= Properties.LargestOrder
                    && level.manualOrders.TrueForAll(order => order is not { orderTargets.Count: > Properties.LargestOrder }),
                File,
                field,
                $"an order has at most {Properties.LargestOrder} foods");
            CheckList(level.levelCategories, File, $"{field}.levelCategories");
            // Asking for food 0 tests the category itself: it has to be in the catalogue with at
            // least its first food.
            foreach (int category in level.levelCategories)
                CheckFoods(tuning, category, [0], File, $"{field}.levelCategories");

            CheckList(level.activatedCategoriesAndTiles, File, $"{field}.activatedCategoriesAndTiles", atLeast: 0);
            foreach (var entry in level.activatedCategoriesAndTiles)
                CheckFoods(tuning, entry.categoryIndex, entry.tileIndexes, File, $"{field}.activatedCategoriesAndTiles");

            CheckList(level.manualOrders, File, $"{field}.manualOrders", atLeast: 0);
            foreach (var order in level.manualOrders)
            {
                // The value -1 is accepted beside the real faces: with 5 face sprites, -1 to 4
                // pass and 5 fails.
                Require(
                    order.faceId >= -1 && order.faceId < tuning.faceSprites.Length, File, $"{field}.manualOrders", "there is no such face");
                CheckList(order.orderTargets, File, $"{field}.manualOrders");
                foreach (var target in order.orderTargets)
                    CheckFoods(tuning, target.categoryIndex, [target.index], File, $"{field}.manualOrders");
            }
        }
    }

    /// <summary>
    /// The error names currentTileIndex even when the category is what the catalogue lacks.
    /// </summary>
    private static void CheckFirstRunSave(PlayerData save, Properties tuning) =>
        CheckFoods(tuning, save.currentCategoryIndex, [save.currentTileIndex], "playerData", "currentTileIndex");

    /// <summary>
    /// An empty item list fails as well, because CheckList keeps its default of one entry here.
    /// </summary>
    private static void CheckFoods(Properties tuning, int category, IReadOnlyList<int> items, string file, string field)
    {
        CheckList(items, file, field);
        Require(items.All(item => tuning.Knows(TileData.Food(category, item))), file, field, "the catalogue has no such food");
    }

    /// <summary>
    /// The count is tested before the entries. For value types such as int the null test can never
    /// fail, so only the count matters there.
    /// </summary>
    private static void CheckList<T>(IReadOnlyList<T> list, string file, string field, int atLeast = 1)
    {
        Require(list.Count >= atLeast, file, field, $"the list needs at least {atLeast}");
        Require(list.All(entry => entry is not null), file, field, "an entry is null");
    }

    /// <summary>
    /// A failed level check reads, for example, "$.levels[3].orderCount: a day needs an order",
    /// reported for Levels.json. The attribute tells the compiler that the method does not return
    /// on false, which lets callers use a value they have just tested for null.
    /// </summary>
    private static void Require([DoesNotReturnIf(false)] bool condition, string file, string field, string problem)
    {
        if (!condition)
            throw new ContentException($"{file}.json", $"$.{field}: {problem}");
    }
}
