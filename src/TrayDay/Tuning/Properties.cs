using System.Text.Json.Serialization;
using Tavo.Board;
using Tavo.Data;
using Tavo.Tutorial;

namespace Tavo.Tuning;

/// <summary>
/// The numbers of play. Those that are required come from Properties.json; the rest of this file from remote values
/// (see <see cref="Remotes.RemoteTuning"/>) or from the scene. Nothing written here at run time is saved.
/// </summary>
public sealed partial class Properties
{
    public const int LineCount = 6;
    public const int LargestTray = 5;
    public const int LargestOrder = 3;
    public const int MostLockRows = 3;

    /// <summary>The slots of a line that no lock opens, and that each opened lock adds.</summary>
    public const int SlotsPerPlace = 5;
    public const int FullLineCapacity = SlotsPerPlace * (MostLockRows + 1);

    // The catalogue and the items.
    public required Category[] categories { get; init; }

    /// <summary>The coin item, then the energy item.</summary>
    public required TileElements[] specialTiles { get; init; }

    public required float tileJumpDuration { get; init; }

    public required float multipleTilesMoveDelay { get; init; }

    public required Vector3 floatRotationSpeeds { get; init; }

    public required Vector3 floatMaxRotations { get; init; }

    // The idle hint.
    public required float helpDuration { get; init; }

    public required float helpTileIndicationScale { get; init; }

    public required int helpTileIndicationScaleLoops { get; init; }

    public required float helpCategoryButtonIndicationScale { get; init; }

    public required int helpCategoryButtonIndicationScaleLoops { get; init; }

    // Customers.
    /// <summary>The tickets of a food that a shown order wants, against one for any other.</summary>
    public required int weightOfTilesInActiveOrders { get; set; }

    public required int maxTimesToChangeOrderInLevel { get; init; }

    /// <summary>With more closed trays waiting than this, the next customer asks for some of them.</summary>
    public required int maxCompleteContainersOnBoard { get; init; }

    public required Color[] tipFillColors { get; init; }

    public required Sprite[] faceSprites { get; set; }

    public required Sprite[] vipFaceSprites { get; init; }

    // Lines and trays.
    public required LockRow[] lockRows { get; init; }

    /// <summary>Each line's capacity in slots; rewritten at every level start.</summary>
    public required int[] lineMaxTileNumbers { get; init; }

    public required ContainerSizeAndWeight[] containerSizeAndWeights { get; init; }

    /// <summary>The length of one tray's place on a line, gap included.</summary>
    public required float containerZSize { get; init; }

    public required int maxEmptyTilesInContainer { get; set; }

    /// <summary>Above zero, a shuffle keeps runs of equal items together.</summary>
    public required int duplicateTilePositionCount { get; set; }

    public required float containerMoveSpeed { get; init; }

    /// <summary>From a resting tray's middle to whatever is ahead of it.</summary>
    public required float containerStopDistance { get; init; }

    public required Vector3 containerCompleteJumpPositionCorrection { get; init; }

    public required int completedContainerTrashPrice { get; init; }

    public required int emptyContainerTrashPrice { get; init; }

    // The pointer.
    public required float sphereCastRadius { get; init; }

    public required float distanceBetweenDuplicates { get; init; }

    public required float mouseDragStartRadius { get; init; }

    public required float mouseDragOffset { get; init; }

    public required float tileDragHeight { get; init; }

    public required float tileDragSpeed { get; init; }

    // The areas.
    public required bool saveMetaToData { get; set; }

    public required MetaArea_Data[] metaAreas { get; set; }

    public required int currentAreaIndex { get; set; }

    // Handed over by the scene at boot.
    [JsonIgnore] public Template<Tile> tile = null!;

    /// <summary>The tray of n slots is at index n - 1.</summary>
    [JsonIgnore] public Template<Container>[] containers = [];

    /// <summary>The first day's tutorial at index 0, the trash's at index 2.</summary>
    [JsonIgnore] public Template<TutorialHandler>?[] tutorials = [];

    [JsonIgnore] public int tileLayerIndex;

    /// <summary>The layer of whatever is lifted or in flight: it is drawn in front, and casts ignore it.</summary>
    [JsonIgnore] public int completedTileLayerIndex;
    [JsonIgnore] public int containerLayerMask;
    [JsonIgnore] public int containerMoveLayerMask;
    [JsonIgnore] public int floorLayerMask;

    [JsonIgnore] public Template<ParticleEmitter> fx_IceBreak = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_ExplodeContainer = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_RevealSpecialContainer_Coin = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_RevealSpecialContainer_Energy = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_RevealSpecialContainer_Item = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_TileReachTarget = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_metaImageReveal = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_StarParticle = null!;
    [JsonIgnore] public Template<ParticleEmitter> fx_StarReached = null!;

    /// <summary>Whether the item is a bonus item or a food of the catalogue.</summary>
    public bool Knows(TileData item) => item.IsFood()
        ? (uint)item.categoryIndex < categories.Length && item.tileIndex < categories[item.categoryIndex].tileElements.Length
        : item == TileData.Coin || item == TileData.Energy;

    public TileElements ElementsOf(TileData item) =>
        item.tileType == TileType.normal ? categories[item.categoryIndex].tileElements[item.tileIndex] : specialTiles[item.tileIndex];

    /// <summary>Erases all progress, on disk and in the areas.</summary>
    public void ClearData()
    {
        DataController.Wipe();
        foreach (var area in metaAreas)
            area.ClearProgress();
        currentAreaIndex = 0;
    }
}
