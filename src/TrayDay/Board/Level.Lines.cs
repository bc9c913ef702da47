using Tavo.Data;
using Tavo.Resources;
using Tavo.Tuning;

namespace Tavo.Board;

// How much each line holds, and how trays get onto it.
public sealed partial class Level
{
    private const int FallbackTraySize = 3;

    /// <summary>The line with the fewest trays, the upper one in a tie. No other is ever tried.</summary>
    public int FindLineToSpawn() => lineContainers.Index()
        .MinBy(line => (line.Item.Count, line.Item is [var first, ..] ? first.Node.Position.X : float.MaxValue)).Index;

    public bool CheckSpawnForLine(int lineIndex)
    {
        var trays = lineContainers[lineIndex];
        int slots = trays.Sum(tray => tray.tilePositions.Count) + StillToRestore(lineIndex).Sum(tray => tray.tiles.Count);
        return trays.TrueForAll(tray => tray.enteredBoard) && slots < Tuning.lineMaxTileNumbers[lineIndex];
    }

    public int GetRandomContainerSize()
    {
        var sizes = Tuning.containerSizeAndWeights;
        return Dice.Weighted([.. sizes.Select(entry => entry.weight)]) is >= 0 and var drawn ? sizes[drawn].size : FallbackTraySize;
    }

    /// <summary>Sends in a tray, from under the first lock of the line or from the kitchen when there is none.</summary>
    /// <param name="containerData">A tray to put back as it was, or null for random items of the category.</param>
    public Container SpawnNewContainer(int lineIndex, int categoryIndex, ContainerData? containerData)
    {
        int capacity = Tuning.lineMaxTileNumbers[lineIndex];
        int lockedPlaces = (Properties.FullLineCapacity / Properties.SlotsPerPlace) - (capacity / Properties.SlotsPerPlace);
        var start = lineSpawnPositions[lineIndex].Position - (Vector3.UnitZ * Tuning.containerZSize * lockedPlaces);

        // Two trays that overlap never see each other, so one sent right after another starts behind it.
        foreach (var other in containersHolder.Children.Where(other => other.IsAlive() && GetClosestLine(other.Position) == lineIndex))
            start.Z = Math.Max(start.Z, other.Position.Z + Tuning.containerZSize);

        int size = containerData?.tiles.Count ?? GetRandomContainerSize();
        var tray = Tuning.containers[size - 1].Spawn(containersHolder, start);
        tray.enteredBoard = capacity < Properties.FullLineCapacity;
        tray.Init(categoryIndex, containerData);
        CheckCompletedContainers_InOrders();
        return tray;
    }

    /// <summary>A generator's press. False means that the board is full; being out of energy is dealt with here and answers true.</summary>
    public bool GenerateContainer(int categoryIndex, Vector3 _pos)
    {
        int lineIndex = FindLineToSpawn();
        if (!CheckSpawnForLine(lineIndex))
            return false;

        if (!EnergyManager.current.Use(Spawn))
        {
            GameLog.Write("Out of Energy");
            Hud.SpawnMessage(_pos, "Out of Energy!");
            MenuManager.PanelBuyEnergy.SetEnabled(true, true);
        }

        return true;

        void Spawn()
        {
            SpawnNewContainer(lineIndex, categoryIndex, null);
            SaveAllLinesData();
            Tuning.categories[categoryIndex].currentEnergyCount++;
            AnalyticsManager.Instance.additionalData.meta_currency_spent++;
            AnalyticsManager.Instance.additionalData.deal_count++;
        }
    }

    public void ResetCategoryEnergies()
    {
        for (int category = 0; category < Tuning.categories.Length; category++)
            ResetCategoryCurrentEnergyCount(category);
    }

    public void ResetCategoryCurrentEnergyCount(int categoryIndex) => Tuning.categories[categoryIndex].currentEnergyCount = 0;

    /// <summary>Gives charges back to a generator that has used any.</summary>
    public void AddCategoryEnergy(int index, int amount)
    {
        if (Tuning.categories[index].currentEnergyCount != 0)
            Tuning.categories[index].currentEnergyCount -= amount;
    }

    private static void SetUpLocks()
    {
        if (Tuning.useLocks)
        {
            CheckLocksAndLockLines();
            Hud.InitBoardLocks();
        }
        else
        {
            UnlockAllLines();
            Hud.ResetRows();
        }
    }

    private static void UnlockAllLines() => Array.Fill(Tuning.lineMaxTileNumbers, Properties.FullLineCapacity);

    private static void ResetLineTileCounts() => Array.Fill(Tuning.lineMaxTileNumbers, Properties.SlotsPerPlace);

    private static void CheckLocksAndLockLines()
    {
        ResetLineTileCounts();
        foreach (var row in Tuning.lockRows)
        {
            int linesPerLock = Tuning.lineMaxTileNumbers.Length / row.locks.Length;
            foreach (var (column, _) in row.locks.Index().Where(entry => entry.Item.unlockDay - 1 <= Game.LevelIndex))
            {
                foreach (ref int capacity in Tuning.lineMaxTileNumbers.AsSpan(column * linesPerLock, linesPerLock))
                    capacity += Properties.SlotsPerPlace;
            }
        }
    }
}
