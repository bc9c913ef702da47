/*
 * Brings a loaded save back within the limits of the tuning, editing the PlayerData in place.
 * Apply serialises the save before and after the repairs and compares the two texts, so no helper
 * has to report what it changed. Counters and indexes are clamped or reset, unusable orders and
 * trays are dropped, and meta areas are matched one by one against those of the tuning.
 */
using Tavo.Tuning;

namespace Tavo.Data;

/// <summary>Takes out of a loaded save whatever this game could not have written, and leaves all the rest.</summary>
public static class SaveRepair
{
    /// <summary>Returns whether anything had to be changed.</summary>
    public static bool Apply(PlayerData data, Properties tuning)
    {
        string before = SaveFormat.Write(data);

        data.openCount = Math.Clamp(data.openCount, 0, IntPref.Largest);
        data.trashTutorialShownCount = Math.Clamp(data.trashTutorialShownCount, 0, IntPref.Largest);
        // The two indexes only name a food together, so they are tested as a pair and reset as a
        // pair.
        if (!tuning.Knows(TileData.Food(data.currentCategoryIndex, data.currentTileIndex)))
            data.currentCategoryIndex = data.currentTileIndex = 0;
        if (data.currentAreaIndex < 0 || data.currentAreaIndex >= tuning.metaAreas.Length)
            data.currentAreaIndex = 0;

        RepairOrders(data.board.orders, tuning);
        data.board.lines = [.. data.board.lines.Take(tuning.lineMaxTileNumbers.Length)];
        foreach (var line in data.board.lines)
            RepairLine(line.containers, tuning);
        // An empty list stays empty, which LoadPlayer reads as having no area to restore.
        // Otherwise the result has one entry for each area of the tuning: surplus saved areas fall
        // away and missing ones come in fresh.
        if (data.metaAreas.Count > 0)
            data.metaAreas = [.. tuning.metaAreas.Select((fresh, i) => RepairArea(data.metaAreas.ElementAtOrDefault(i), fresh))];

        return SaveFormat.Write(data) != before;
    }

    private static void RepairOrders(List<OrderData> orders, Properties tuning)
    {
        foreach (var order in orders)
        {
            order.orderTargets.RemoveAll(target => !tuning.Knows(TileData.Food(target.categoryIndex, target.index)));
            order.orderTargets = [.. order.orderTargets.Take(Properties.LargestOrder)];
            if (order.faceID < 0 || order.faceID >= tuning.faceSprites.Length)
                order.faceID = 0;
        }

        // Runs after the targets are filtered, so an order that has just lost its last known food
        // goes too.
        orders.RemoveAll(order => order.orderTargets.Count == 0);
    }

    private static void RepairLine(List<ContainerData> trays, Properties tuning)
    {
        trays.RemoveAll(tray => tray.tiles.Count < 1 || tray.tiles.Count > tuning.containers.Length);

        // A line takes trays until it is full, and the last one may stick out.
        int kept = 0;
        // Were the capacity 10 and the trays 4, 4, 4 and 2 long, slots would run 4, 8, 12 and the
        // loop would end with kept at 3, dropping the last tray.
        for (int slots = 0; kept < trays.Count && slots < Properties.FullLineCapacity; kept++)
            slots += trays[kept].tiles.Count;
        trays.RemoveRange(kept, trays.Count - kept);

        // The good items close ranks, so that no hole is left in the stack.
        foreach (var tray in trays)
            tray.tiles.AddRange(Enumerable.Repeat(TileData.Empty, tray.tiles.RemoveAll(item => !tuning.Knows(item))));
    }

    /// <summary>
    /// Keeps the saved area if it still matches the tuning. Otherwise it copies the progress into
    /// fresh and returns that same object, not a copy.
    /// </summary>
    private static MetaArea_Data RepairArea(MetaArea_Data? saved, MetaArea_Data fresh)
    {
        if (saved is null)
            return fresh;
        if (saved is { areaName.Length: > 0, rewards.Length: > 0 } && saved.areaIndexInMenu == fresh.areaIndexInMenu
            && HasSamePictures(saved, fresh))
            return saved;

        fresh.completed = saved.completed;
        // Groups pair up by position, and those beyond the shorter list are skipped. Within a
        // pair, an image is unlocked if an unlocked saved one shares its name or its index.
        foreach (var (savedGroup, group) in saved.metaGroups.Zip(fresh.metaGroups))
        {
            group.completed = savedGroup.completed;
            foreach (var image in group.metaImages)
                image.unlocked = savedGroup.metaImages.Any(old => old.unlocked && (old.name == image.name || old.index == image.index));
        }

        return fresh;
    }

    /// <summary>
    /// The group counts are compared separately because a group without images adds nothing to
    /// Pictures.
    /// </summary>
    private static bool HasSamePictures(MetaArea_Data saved, MetaArea_Data fresh) =>
        saved.metaGroups.Length == fresh.metaGroups.Length && Pictures(saved).SequenceEqual(Pictures(fresh));

    /// <summary>
    /// The group number is part of each entry, so an image moved to another group counts as a
    /// difference.
    /// </summary>
    private static IEnumerable<(int Group, string Name, int Index, int Cost, bool IsBackground)> Pictures(MetaArea_Data area) =>
        area.metaGroups.SelectMany(
            (group, g) => group.metaImages.Select(image => (g, image.name, image.index, image.starCost, image.isBackground)));
}
