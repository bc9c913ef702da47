using Tavo.Data;

namespace Tavo.Board;

// The board that a day starts with, and the board in the save file.
public sealed partial class Level
{
    /// <summary>A gliding tray clears one place in this time.</summary>
    private const float SecondsBetweenTrays = 0.2f;

    /// <summary>By line, the saved trays that have yet to come. A line leaves when it is done.</summary>
    private readonly SortedDictionary<int, Queue<ContainerData>> toRestore = [];

    private Routine? restoring;
    private Routine? toppingUp;

    /// <summary>The saved board is still coming in.</summary>
    public bool IsRestoring => toRestore.Count > 0;

    /// <summary>
    /// Saves the trays on the belts and, behind them, those that have yet to be restored. The first day starts afresh, so its
    /// board is saved only once it is won, as the one that the second day starts with.
    /// </summary>
    public void SaveAllLinesData()
    {
        if (IsFirstDay && !Game.Instance.IsDayWon)
            return;

        Save.ClearLines();
        foreach (var (line, trays) in lineContainers.Index())
        {
            var onBelt = trays.Where(tray => tray.BelongsInSnapshot && tray.lineIndexes[0] == line)
                .Select(tray => tray.tilePositions.Select(slot => slot.Item));

            Save.AddLine();
            foreach (var (number, items) in onBelt.Concat(StillToRestore(line).Select(tray => tray.tiles)).Index())
            {
                Save.AddCointainerAtLine(line);
                foreach (var item in items)
                    Save.AddTilesAtContainerAtLine(line, number, item);
            }
        }

        Save.SaveData();
    }

    /// <summary>Throws out, for free, the open trays of food that the day has no use for, and the empty ones.</summary>
    public void CheckLineContainersForIncompleteAndNotInLevelCategories(int lineIndex) => ThrowOutOfPlace([lineIndex]);

    /// <summary>The same for several lines, in one write.</summary>
    private void ThrowOutOfPlace(IEnumerable<int> lines) =>
        Throw(lines.SelectMany(line => lineContainers[line]).Distinct().Where(tray => !tray.completed && !tray.isRevealing && IsOutOfPlace(tray)),
            count: false, useCapacity: false);

    // A tray is judged by its lowest food, so one with only coins and energy belongs in any day.
    private bool IsOutOfPlace(Container tray) =>
        tray.tilePositions.Find(slot => slot.Item.IsFood()) is { } lowest
            ? !CheckLevelCategoriesContains(lowest.Item.categoryIndex)
            : tray.isEmpty;

    private void SetUpStartBoard()
    {
        if (IsFirstDay)
        {
            LayOutTutorialBoard();
        }
        else if (containers.Count == 0 && Save.playerData.board.lines.Count > 0)
        {
            restoring = Run(Restore());
        }
        else
        {
            ThrowOutOfPlace(Enumerable.Range(0, lineContainers.Count));
        }
    }

    /// <summary>The first day always starts afresh, with two trays that make one.</summary>
    private void LayOutTutorialBoard()
    {
        foreach (var tray in containers.ToArray())
            RemoveContainerFromAllLists(tray);
        containersHolder.DestroyChildren();

        foreach (var (line, burgers) in new[] { (2, 2), (3, 3) })
        {
            var slots = Enumerable.Range(0, GetRandomContainerSize()).Select(slot => slot < burgers ? TileData.Food(0, 0) : TileData.Empty);
            SpawnNewContainer(line, -1, new ContainerData { tiles = [.. slots] });
        }
    }

    private IEnumerable<Wait> Restore()
    {
        foreach (var (line, saved) in Save.playerData.board.lines.Index())
            toRestore[line] = new Queue<ContainerData>(saved.containers);

        for (RestoreNextTrays(); IsRestoring; RestoreNextTrays())
            yield return Wait.Seconds(SecondsBetweenTrays);

        SaveAllLinesData();
        RedrawImpossibleTargets();
        RefreshOrders();
    }

    private void RestoreNextTrays()
    {
        foreach (var (line, trays) in toRestore.ToArray())
        {
            if (trays.TryDequeue(out var saved))
            {
                SpawnNewContainer(line, -1, saved);
                continue;
            }

            toRestore.Remove(line);
            CheckLineContainersForIncompleteAndNotInLevelCategories(line);
        }
    }

    /// <summary>When a level start cuts the restore short, the trays still to come are put down at once.</summary>
    private void FinishRestore()
    {
        restoring?.Stop();
        while (IsRestoring)
            RestoreNextTrays();
    }

    private IEnumerable<ContainerData> StillToRestore(int line) => toRestore.GetValueOrDefault(line) ?? Enumerable.Empty<ContainerData>();

    /// <summary>The second day starts with something to sort, whatever the first one left.</summary>
    private IEnumerable<Wait> TopUpSecondDay()
    {
        while (IsRestoring)
            yield return Wait.Frame;

        int remaining = Tuning.minTrayCountSecondLevel - containers.Count(tray => !tray.isEmpty);
        GameLog.Write(Invariant($"{remaining}"));
        for (; remaining > 0 && FindLineToSpawn() is var line && CheckSpawnForLine(line); remaining--)
        {
            SpawnNewContainer(line, 0, null);
            SaveAllLinesData();
            yield return Wait.Seconds(SecondsBetweenTrays);
        }
    }
}
