using Tavo.Data;

namespace Tavo.Board;

/// <summary>One slot of a tray.</summary>
public sealed class TilePosition : Component
{
    /// <summary>The hollow that the item sits in. It is part of the tray's body, and stays when the slots are hidden.</summary>
    public required Graphic containerPositionHolder;

    public int positionIndex;

    public TileData Item { get; private set; } = TileData.Empty;

    public bool empty => Item == TileData.Empty;

    public Tile? tile { get; private set; }

    public Container container { get; private set; } = null!;

    /// <summary>Decides what the slot will hold once it is set up.</summary>
    public void SetParametersWithoutInit(TileData item) => Item = item;

    public void Init(Container _container, int _positionIndex)
    {
        (container, positionIndex) = (_container, _positionIndex);
        if (empty)
            return;
        tile = Game.properties.tile.Spawn(Node);
        tile.Init(this);
    }

    /// <summary>Takes the item where it is on the screen; flying to the slot is the item's own business.</summary>
    public void Fill(Tile _tile, bool forShuffle)
    {
        (tile, Item) = (_tile, _tile.Item);
        _tile.Node.SetParent(Node, keepPlace: true);
        if (!forShuffle)
            container.CheckContainer(completeImmediate: false);
    }

    public void Empty(bool dontCheckContainer)
    {
        (tile, Item) = (null, TileData.Empty);
        if (!dontCheckContainer)
            container.CheckContainer(completeImmediate: false);
    }

    public void ChangeContainerPositionMeshMaterials(Color _material) => containerPositionHolder.Color = _material;
}
