using Tavo.Data;
using Tavo.Orders;
using Tavo.Resources;

namespace Tavo.Board;

public sealed partial class Container
{
    /// <summary>Called by the board as it takes the tray off its lists.</summary>
    public void OnLeftBoard()
    {
        active = false;
        countdown?.Stop();
        Switch_TrashMode(false);
    }

    public void DestroyContainer_Empty() => After(Tuning.multipleTilesMoveDelay * (movingTilesCountForEmpty - 1), Node.Destroy);

    /// <summary>Flies to a customer, who pays when the first tray lands.</summary>
    public void JumpToOrderElement(OrderElement orderElement, float duration)
    {
        var target = orderElement.orderTargetsHolder.Node.WorldPosition + Tuning.containerCompleteJumpPositionCorrection;
        FlyTo(target, power: 0.1f, duration).OnComplete(() =>
        {
            orderElement.DestroyOrder();
            Board.ContainerServed(this);
        });
    }

    public void Switch_TrashMode(bool active)
    {
        bool marked = active && type == ContainerType.normal;
        containerCanvas.trashPrice.Active = marked && completed;
        containerCanvas.deleteX.Active = marked && !completed;
    }

    /// <param name="_count">The tray counts as one that the player cleared in this level.</param>
    /// <param name="_effectCapacity">It takes one use of the trash, and stays if there is none.</param>
    public void SendToTrash(bool _count, bool _effectCapacity)
    {
        if (_effectCapacity && !Board.CheckTrashAvailable())
        {
            MenuManager.PanelGame.SpawnMessage(Node.WorldPosition, "Trash Full");
            MenuManager.PanelTrashOffer.SetEnabled(true, true);
            return;
        }

        if (_count)
            Prefs.TrashedInLevel.Value++;
        JumpToTrash();
        Board.ContainerTrashed(this, _effectCapacity);
    }

    private void JumpToTrash()
    {
        var hud = MenuManager.PanelGame;
        int price = completed ? Tuning.completedContainerTrashPrice : Tuning.emptyContainerTrashPrice;
        var coins = Game.Instance.earnings.Record(Currency.Coins, price);
        FlyTo(hud.trashButton.Node.WorldPosition, power: 2, 0.5f).OnComplete(() => hud.ContainerTrashedCoins(hud.trashButton.Node, coins));
    }

    /// <summary>Leaves the belt, shrinks on the way, and is gone in a puff on landing.</summary>
    private Tween FlyTo(Vector3 target, float power, float seconds)
    {
        moveReady = false;
        PrototypeTools.ChangeLayer_IncludeAllChildren(Node, Tuning.completedTileLayerIndex);
        Node.SetParent(Board.flightsHolder, keepPlace: true);
        Node.ScaleTo(0.4f, seconds).Eased(Ease.InQuad);
        return Node.JumpTo(target, power, seconds).OnComplete(() =>
        {
            SpawnEffect(Tuning.fx_TileReachTarget);
            Node.Destroy();
        });
    }

    private void SpawnEffect(Template<ParticleEmitter> effect, float height = 0) =>
        effect.Spawn(Board.Node, Node.WorldPosition + (Vector3.UnitY * height));
}
