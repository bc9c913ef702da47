using Tavo.Data;
using Tavo.Tuning;

namespace Tavo.Board;

public enum ContainerType
{
    normal,
    ice,
    special_coin,
    special_energy,
    special_item,
}

/// <summary>A tray: a stack of slots, slot 0 at the bottom, that closes when every slot holds the same item.</summary>
public sealed partial class Container : Component
{
    public const string Tag = "Container";

    public readonly List<int> lineIndexes = [];

    public required List<TilePosition> tilePositions;
    public required Node tilesPositionsHolder;
    public required Node meshHolder;
    public required Node capHolder;
    public required Node capNormal;
    public required Node capGreen;
    public required Image capTileImage;
    public required ContainerCanvas containerCanvas;

    /// <summary>The tray is far enough in for its line to take another.</summary>
    public bool enteredBoard;

    /// <summary>The place in its run of the last item that left, which sets how long an emptied tray lingers.</summary>
    public int movingTilesCountForEmpty = 1;

    public ContainerType type { get; private set; }

    /// <summary>The tray is on the board. One that has left takes no tap or drop and records no completion.</summary>
    public bool active { get; private set; }

    /// <summary>Every slot holds the same item; the lid may still be on its way.</summary>
    public bool completed { get; private set; }

    public bool isEmpty => tilePositions[0].empty;

    public bool isFull => !tilePositions[^1].empty;

    public bool inAnimation_TilesMovingToContainer => tilePositions.Exists(slot => slot.tile is { IsFlying: true });

    /// <summary>The item in slot 0, which for a completed tray is its only one.</summary>
    public TileData BottomItem => tilePositions[0].Item;

    public TileData TopItem => isEmpty ? TileData.Empty : tilePositions[GetFullTilesCount() - 1].Item;

    private static Properties Tuning => Game.properties;

    private static Level Board => Game.currentLevel;

    /// <summary>
    /// Joins the board and fills the slots: from saved data if given, else at random from one category, or from all with -1.
    /// </summary>
    public void Init(int categoryIndex, ContainerData? containerData)
    {
        active = true;
        SetLineIndexes();
        containerCanvas.SetPrice(Tuning.completedContainerTrashPrice);
        type = containerData is null ? GetRandomType() : ContainerType.normal;
        InitTiles(categoryIndex, containerData);
        SetTypeMeshes();
        Switch_TrashMode(Board.inTrashMode);
        if (!isEmpty)
            CheckContainer(completeImmediate: containerData is not null);
        StartMovement();
    }

    /// <summary>The top item and every equal one directly below it, top first.</summary>
    public List<Tile> SelectTilesToMove()
    {
        var run = new List<Tile>();
        for (int i = GetFullTilesCount() - 1; i >= 0 && tilePositions[i] is { tile: { } tile } slot && slot.Item == TopItem; i--)
            run.Add(tile);
        return run;
    }

    public int GetFullTilesCount() => tilePositions.FindLastIndex(slot => !slot.empty) + 1;

    public int GetEmptyCount() => tilePositions.Count - GetFullTilesCount();

    public TilePosition? GetAvailablePosition() => tilePositions.Find(slot => slot.empty);

    public Vector3 GetLastFullTilePosition() => tilePositions.FindLast(slot => !slot.empty)?.Node.LocalPosition ?? Vector3.Zero;

    public void AddTileToLastEmptyPosition(Tile tile)
    {
        var slot = GetAvailablePosition() ?? throw new InvalidOperationException("The tray is full.");
        slot.Fill(tile, forShuffle: false);
        tile.Init(slot);
    }

    /// <summary>Numbers the slots anew from the highest z down.</summary>
    public void ReorderTilePositions()
    {
        tilePositions = [.. tilesPositionsHolder.FindAll<TilePosition>().OrderByDescending(slot => slot.Node.WorldPosition.Z)];
        foreach (var (index, slot) in tilePositions.Index())
        {
            slot.positionIndex = index;
            slot.Node.SetParent(tilesPositionsHolder);
        }
    }

    public void CheckContainer(bool completeImmediate)
    {
        if (isEmpty && Tuning.containerDestroyEmpty)
            Board.RemoveContainer(this, forEmpty: true);
        else if (type == ContainerType.normal)
            CheckComplete(completeImmediate);
    }

    public void CheckComplete(bool completeImmediate)
    {
        if (isFull && tilePositions.TrueForAll(slot => slot.Item == BottomItem))
            Complete(completeImmediate);
    }

    public void Complete(bool immediate)
    {
        if (completed || !active)
            return;
        completed = enteredBoard = true;
        Board.UnSelect(this);
        Switch_TrashMode(Board.inTrashMode);
        Run(Close(immediate));
    }

    /// <summary>Ticks a closed tray that a shown order wants, and turns its lid green when that order can be served.</summary>
    public void Switch_InActiveOrders(bool inActiveOrders)
    {
        if (type != ContainerType.normal || tilesPositionsHolder.Active)
            return;
        containerCanvas.checkMark.Active = inActiveOrders;
        Switch_CanBeServed(inActiveOrders && Board.CheckAnyActiveOrderReadyFor(BottomItem));
    }

    private void Switch_CanBeServed(bool readyToServe)
    {
        capHolder.Active = true;
        capNormal.Active = !readyToServe;
        capGreen.Active = readyToServe;
    }

    private void SetLineIndexes()
    {
        lineIndexes.AddRange(tilePositions.Select(slot => Board.GetClosestLine(slot.Node.WorldPosition)).Distinct());
        foreach (int line in lineIndexes)
            Board.lineContainers[line].Add(this);
        Board.containers.Add(this);
    }

    private void InitTiles(int categoryIndex, ContainerData? containerData)
    {
        if (containerData is not null)
            SetTilePositions(containerData.tiles);
        else if (IsClosedBox)
            SetTilePositionsForSpecialContainer();
        else
            SetRandomTilePositions(categoryIndex);

        foreach (var (index, slot) in tilePositions.Index())
            slot.Init(this, index);
    }

    private void SetTilePositions(IEnumerable<TileData> items)
    {
        foreach (var (slot, item) in tilePositions.Zip(items))
            slot.SetParametersWithoutInit(item);
    }

    private void SetRandomTilePositions(int categoryIndex)
    {
        int slots = tilePositions.Count;
        int filled = Game.LevelIndex == 0 ? Dice.Range(2, 5) : Dice.Range(Math.Max(slots - Tuning.maxEmptyTilesInContainer, 1), slots);
        SetTilePositions(Enumerable.Range(0, filled).Select(_ => RandomItem(categoryIndex)));
    }

    private static TileData RandomItem(int categoryIndex)
    {
        int roll = Dice.Range(1, 101);
        if (Game.LevelIndex >= Tuning.firstLevelFor_BonusTiles && roll <= Tuning.energyTilePercentage + Tuning.coinTilePercentage)
            return roll <= Tuning.energyTilePercentage ? TileData.Energy : TileData.Coin;

        int category = categoryIndex >= 0 ? categoryIndex : Board.GetRandomPossibleCategoryIndex(onlyFromActiveOrders: false);
        return TileData.Food(category, Board.GetRandomPossibleTileIndexForCategory(category, onlyFromActiveOrders: false));
    }

    /// <summary>Waits for the last item to land, lets the items hop in turn, shuts the lid and tells the board.</summary>
    private IEnumerable<Wait> Close(bool immediate)
    {
        if (!immediate)
        {
            yield return Wait.Seconds(Tuning.tileJumpDuration);
            GameLog.Write($"IMMEDIATE {immediate}");
            foreach (var slot in tilePositions)
            {
                slot.Node.LocalJumpTo(slot.Node.LocalPosition, power: 1, 0.2f);
                yield return Wait.Seconds(0.035f);
            }

            yield return Wait.Seconds(0.22f);
        }

        tilesPositionsHolder.LocalScale = new Vector3(0.7f);
        tilesPositionsHolder.Active = false;
        Switch_CanBeServed(false);
        ShowOnLid(BottomItem);
        if (!active)
            yield break;

        Board.ContainerCompleted(this);
        yield return Wait.Seconds(0.1f);
        if (BottomItem.IsFood())
            Board.CheckCompletedContainers_InOrders();
    }

    private void ShowOnLid(TileData item)
    {
        capTileImage.Sprite = Tuning.ElementsOf(item).sprite;
        capTileImage.Node.Active = true;
    }
}
