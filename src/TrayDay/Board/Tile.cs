using Tavo.Data;
using Tavo.Tuning;

namespace Tavo.Board;

/// <summary>An item in a slot: it lifts and floats when selected, and jumps when moved.</summary>
public sealed class Tile : Component, IEveryFrame
{
    private const float LiftHeight = 0.5f;
    private const float LiftedScale = 1.5f;

    public required Image objectImage;

    /// <summary>Alternative looks, for <see cref="ChangeMeshHolder"/>.</summary>
    public Node[] meshHolders = [];

    public TileData Item { get; set; } = TileData.Empty;

    public TilePosition tilePosition { get; private set; } = null!;

    public bool isFloating { get; private set; }

    /// <summary>The item belongs to its slot already, but has not landed there.</summary>
    public bool IsFlying { get; private set; }

    private static Properties Tuning => Game.properties;

    public void Init(TilePosition _tilePosition)
    {
        tilePosition = _tilePosition;
        Item = _tilePosition.Item;
        objectImage.Sprite = Tuning.ElementsOf(Item).sprite;
        Unselected();
    }

    public void Selected()
    {
        Node.FinishTweens();
        Node.StopTweens();
        isFloating = true;
        ChangeLayer(Tuning.completedTileLayerIndex);
        Node.LocalPosition += Vector3.UnitY * LiftHeight;
        Node.ScaleTo(LiftedScale, 0.5f).Eased(Ease.OutBounce);
    }

    public void Unselected(bool dontMove = false)
    {
        StopFloating();
        Settle();
        if (!dontMove)
            Node.LocalPosition = Vector3.Zero;
    }

    public void OnFrame()
    {
        if (!isFloating)
            return;
        var phase = Tuning.floatRotationSpeeds * (float)Time.Now;
        Node.Rotation = new Vector3(MathF.Sin(phase.X), MathF.Cos(phase.Y), MathF.Sin(phase.Z)) * Tuning.floatMaxRotations;
    }

    /// <summary>
    /// Joins the new slot at once and jumps there after the delay. Only the last item of a move tests the tray it leaves;
    /// a shuffle refills every slot itself, so it empties and tests nothing.
    /// </summary>
    public void MoveToNewContainer(TilePosition _tilePosition, bool forShuffle, float delay, bool isLastTile, int movingTilesCount)
    {
        if (!forShuffle)
        {
            if (isLastTile)
                tilePosition.container.movingTilesCountForEmpty = movingTilesCount;
            tilePosition.Empty(dontCheckContainer: !isLastTile);
        }

        StopFloating();
        tilePosition = _tilePosition;
        _tilePosition.Fill(this, forShuffle);

        JumpHome(power: 2, Tuning.tileJumpDuration).Delayed(delay).OnComplete(() =>
        {
            Game.haptics.PlayHaptic_Light();
            if (isLastTile && !forShuffle)
                tilePosition.container.CheckComplete(completeImmediate: false);
        });
    }

    /// <summary>Flies, in front of everything, from wherever the item is to the middle of its slot.</summary>
    public Tween JumpHome(float power, float seconds)
    {
        IsFlying = true;
        ChangeLayer(Tuning.completedTileLayerIndex);
        return Node.LocalJumpTo(Vector3.Zero, power, seconds).OnComplete(() =>
        {
            IsFlying = false;
            Settle();
        });
    }

    public void HelpIndication()
    {
        // A pulse on top of another change of size would leave the item at the wrong one.
        if (!Node.IsTweening())
            Node.ScaleBy(Tuning.helpTileIndicationScale, 0.3f).Yoyo(Tuning.helpTileIndicationScaleLoops);
    }

    public void CantMoveAnimation()
    {
        Node.FinishTweens();
        Node.ShakeRotation(0.35f, degrees: 10, vibrations: 10);
    }

    public void ChangeMeshHolder(int index)
    {
        for (int i = 0; i < meshHolders.Length; i++)
            meshHolders[i].Active = i == index;
    }

    private void StopFloating() => (isFloating, Node.Rotation) = (false, Vector3.Zero);

    private void Settle()
    {
        Node.FinishTweens();

        // A tray on its way off the board keeps its items in front with it.
        if (tilePosition.container.active)
            ChangeLayer(Tuning.tileLayerIndex);
        if (Node.LocalScale != Vector3.One)
            Node.ScaleTo(1, 0.35f).Eased(Ease.OutBounce);
    }

    private void ChangeLayer(int _layer) => PrototypeTools.ChangeLayer_IncludeAllChildren(Node, _layer);
}
