using Tavo.Board;
using Tavo.Data;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Play;

// Serve, else sort, else open what is shut, else send a tray; and throw one away when there is no room for that.
public sealed partial class SensiblePlayer
{
    /// <summary>Coins below this are kept for energy and the trash.</summary>
    private const int Savings = 300;

    private bool toldBoardIsFull;

    private Level Board => run.Board;

    private bool HasRoom => Board.CheckSpawnForLine(Board.FindLineToSpawn());

    private static bool IsAtRest(Container tray) =>
        tray is { isStopped: true, inAnimation_TilesMovingToContainer: false, isRevealing: false };

    private static bool IsOfOneKind(Container tray) => tray.SelectTilesToMove().Count == tray.GetFullTilesCount();

    private void PlayBoard()
    {
        if (Board.inTrashMode)
            UseTrash();
        else if (Board.selectedContainer is { } lifted)
            Press(lifted);
        else if (!Serve() && !Sort() && !OpenSpecialTray() && !Board.IsRestoring && Board.containers.TrueForAll(IsAtRest))
            SendTray();
    }

    private bool Serve() => Board.activeOrders.ConvertAll(order => order.orderElement)
        .Exists(customer => Press(customer.giveButton) || (run.Ads.IsRewardedReady && Press(customer.giveWithRewardedButton)));

    private bool Sort()
    {
        var open = Board.containers.FindAll(tray => tray is { type: ContainerType.normal, completed: false } && IsAtRest(tray));
        var choices = open.SelectMany(from => open.Select(to => (From: from, To: to, Worth: WorthOfMove(from, to))));
        foreach (var (from, to, _) in choices.Where(move => move.Worth > 0).OrderByDescending(move => move.Worth))
        {
            if (run.CanReach(from.Node) && run.CanReach(to.Node))
                return Move(from, to);
        }

        return false;
    }

    /// <summary>
    /// Only a move that cannot lead in a circle is worth anything: it closes a tray, joins two runs or makes use of an empty
    /// tray.
    /// </summary>
    private static int WorthOfMove(Container from, Container to)
    {
        if (from == to || from.isEmpty || to.isFull)
            return 0;
        if (to.isEmpty)
            return IsOfOneKind(from) ? 0 : 1;
        if (from.TopItem != to.TopItem)
            return 0;
        if (IsOfOneKind(to))
            return (IsOfOneKind(from) ? 10 : 20) + to.GetFullTilesCount();
        return !IsOfOneKind(from) && from.SelectTilesToMove().Count <= to.GetEmptyCount() ? 2 + from.GetEmptyCount() : 0;
    }

    private bool Move(Container from, Container to)
    {
        if (dice.Next(2) == 0)
            return Press(from) && Press(to);
        run.Journal.Note($"drag {GameView.NameOf(from.Node)} to {GameView.NameOf(to.Node)}");
        run.Drag(from, to);
        return true;
    }

    private bool OpenSpecialTray() => run.Ads.IsRewardedReady
        && Board.containers.FindAll(IsAtRest).Exists(
            tray => (tray.IsClosedBox || (tray.type == ContainerType.ice && Game.Coins > Savings)) && Press(tray));

    private void SendTray()
    {
        var missing = MissingFoods();
        var generator = run.Hud.categoryButtons
            .Where(button => button.ChargesLeft > 0 && missing.Exists(food => food.categoryIndex == button.index))
            .MaxBy(button => missing.Count(food => food.categoryIndex == button.index));
        if (generator is null)
            return;

        // A full board is found out by trying, which is also what brings the lesson on the trash.
        bool isFull = !HasRoom;
        if (isFull && toldBoardIsFull)
            Press(run.Hud.trashButton);
        else if (Press(generator.button))
            toldBoardIsFull = isFull;
    }

    /// <summary>What the shown customers want and no closed tray holds.</summary>
    private List<TileData> MissingFoods()
    {
        var closed = Board.GetAllCompleteContainersOnBoard().ConvertAll(tray => tray.BottomItem);
        var wanted = Board.activeOrders.SelectMany(order => order.orderTargets).Select(target => target.Item);
        return [.. wanted.Where(food => !closed.Remove(food))];
    }

    private void UseTrash()
    {
        // Only the shortest line takes a new tray, so room on a long one is of no use.
        int shortest = Board.lineContainers.Min(line => line.Count);
        var spare = Board.lineContainers.Where(line => line.Count <= shortest + 1).SelectMany(line => line)
            .Where(tray => tray.type == ContainerType.normal && run.CanReach(tray.Node))
            .MinBy(WorthOfTray);
        if (HasRoom || spare is null || !Board.containers.TrueForAll(IsAtRest))
            Press(run.Find("Done"));
        else
            Press(spare);
    }

    /// <summary>Wanted food counts most, and food that is sorted already counts double.</summary>
    private int WorthOfTray(Container tray) =>
        tray.tilePositions.Sum(slot => slot.empty ? 0 : Board.CheckOrdersHave(slot.Item) ? 3 : 1) * (IsOfOneKind(tray) ? 2 : 1);
}
