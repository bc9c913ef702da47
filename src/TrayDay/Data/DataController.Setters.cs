/*
 * Reads and changes the save record in playerData for the rest of the game. Most setters go
 * through Store, which assigns the member and calls SaveData; that only marks the record as due,
 * so several changes in one frame share one write. The methods that build the tray lines leave out
 * that call, and their caller makes it when the board is complete.
 */
namespace Tavo.Data;

public sealed partial class DataController
{
    /// <summary>
    /// Looked up afresh at each use, because loading, ClearProgress and SetOrders replace the
    /// objects behind it.
    /// </summary>
    private List<OrderData> Orders => playerData.board.orders;

    private List<LineData> Lines => playerData.board.lines;

    public int GetLevel() => playerData.level;

    public bool GetFirstOpen() => playerData.firstOpen;

    public int GetOpenCount() => playerData.openCount;

    public string GetVersion() => playerData.version;

    public bool GetRateUs() => playerData.isRateUs;

    public bool GetVibrateOn() => playerData.vibrateOn;

    public bool GetMuteSFX() => playerData.muteSFX;

    public bool GetSubscription() => playerData.isSubscription;

    public bool GetNoAds() => playerData.isNoAds;

    /// <summary>
    /// The flag needs no save of its own, since SetOpenCount marks the whole record as due.
    /// </summary>
    public void SetFirstOpen()
    {
        playerData.firstOpen = true;
        SetOpenCount();
    }

    /// <summary>
    /// The count stops at IntPref.Largest, so it cannot overflow however often the game is started.
    /// </summary>
    public void SetOpenCount() => Store(ref playerData.openCount, Math.Min(playerData.openCount + 1, IntPref.Largest));

    public void SetVersion(string setString) => Store(ref playerData.version, setString);

    public void SetTutorialComplete(bool setBool) => Store(ref playerData.isTutorialCompleted, setBool);

    public void SetLevel(int level) => Store(ref playerData.level, level);

    public void SetCurrentCategoryIndex(int index) => Store(ref playerData.currentCategoryIndex, index);

    public void SetCurrentTileIndex(int index) => Store(ref playerData.currentTileIndex, index);

    public void SetFreeEnergyOfferUsed(bool state) => Store(ref playerData.freeEnergyOfferUsed, state);

    /// <summary>
    /// True adds one and false takes one away: a count of 2 becomes 3 or 1.
    /// </summary>
    public void IncreaseTrashTutorialShownCount(bool state) =>
        Store(ref playerData.trashTutorialShownCount, playerData.trashTutorialShownCount + (state ? 1 : -1));

    public void SetRateUs() => Store(ref playerData.isRateUs, true);

    public void SetVibrateOn(bool value) => Store(ref playerData.vibrateOn, value);

    public void SetMuteSFX(bool value) => Store(ref playerData.muteSFX, value);

    public void SetSubscription(bool value) => Store(ref playerData.isSubscription, value);

    public void SetNoAds(bool value) => Store(ref playerData.isNoAds, value);

    /// <summary>The record keeps the very objects it is given, so later changes to them reach the file with any write.</summary>
    public void SaveMeta(MetaArea_Data[] _data, int _currentAreaIndex)
    {
        playerData.currentAreaIndex = _currentAreaIndex;
        Store(ref playerData.metaAreas, [.. _data]);
    }

    /// <summary>
    /// Leaves currentAreaIndex as it was.
    /// </summary>
    public void ClearMeta() => Store(ref playerData.metaAreas, []);

    public void ClearProgress() => Store(ref playerData.board, new BoardData());

    // The next four build a board snapshot in memory; SaveData then writes it in one go.
    public void ClearLines() => playerData.board.lines = [];

    /// <summary>
    /// Lines, trays and tiles are only appended, so an index is the number of entries added before
    /// it, and the parent must exist first. Finish the snapshot without a break: if the record is
    /// already due, a preference change or the end of the frame writes it half built.
    /// </summary>
    public void AddLine() => Lines.Add(new LineData());

    public void AddCointainerAtLine(int index) => Lines[index].containers.Add(new ContainerData());

    public void AddTilesAtContainerAtLine(int lineIndex, int containerIndex, TileData tileData) =>
        Lines[lineIndex].containers[containerIndex].tiles.Add(tileData);

    /// <summary>
    /// Here the tile index comes before the category, the reverse of TileData.Food. Passing -1 for
    /// both gives a value equal to TileData.Empty.
    /// </summary>
    public void SetContainerAtLineWithIndex(int line, int container, int tile, int tileIndex, int categoryIndex)
    {
        Lines[line].containers[container].tiles[tile] = TileData.Food(categoryIndex, tileIndex);
        // Called directly because a list element cannot be passed by reference to Store.
        SaveData();
    }

    /// <summary>Replaces all the orders in one write, so that a kill cannot leave half of them.</summary>
    public void SetOrders(IEnumerable<OrderData> orders) => Store(ref playerData.board.orders, [.. orders]);

    public void ClearOrders() => SetOrders([]);

    /// <summary>
    /// The new order goes last and has no foods yet; AddOrderTargetAtIndex adds them one at a time.
    /// </summary>
    public void AddOrder(int faceID) => SetOrders([.. Orders, new OrderData { faceID = faceID }]);

    public void AddOrderTargetAtIndex(int index, int orderTargetIndex, int categoryIndex) =>
        Store(ref Orders[index].orderTargets, [.. Orders[index].orderTargets, new OrderTargetData(orderTargetIndex, categoryIndex)]);

    public void SetOrderCompletedAtIndex(int index, bool state) => Store(ref Orders[index].isCompleted, state);

    public void SetOrderAtIndex(int index, OrderData orderData)
    {
        Orders[index] = orderData;
        SaveData();
    }

    /// <summary>
    /// Marks the record as due even when the value is the same; WriteDue compares the encoded text
    /// and skips a write that would change nothing.
    /// </summary>
    private void Store<T>(ref T member, T value)
    {
        member = value;
        SaveData();
    }
}
