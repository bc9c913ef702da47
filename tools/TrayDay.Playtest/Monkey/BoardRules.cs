/*
 * Checks the board's state against its own lists and throws a PlaytestException at the first
 * broken rule. Check is meant to run after every frame: lists, selection, orders, stacks and
 * leaving trays must hold each time. Faults that an animation may cause for a while come from
 * Unsettled, are looked for only now and then, and throw once they have lasted too long. Two
 * dictionaries carry state between calls: the trays on their way out, and the time since which
 * each unsettled fault has been seen.
 */
using Tavo.Board;
using Tavo.Orders;
using Tavo.Playtest.Driving;
using Tavo.Resources;

namespace Tavo.Playtest.Monkey;

/// <summary>What has to be true of the board after every frame, and what may be untrue only while something is on its way.</summary>
internal sealed class BoardRules(GameRun run)
{
    /// <summary>
    /// A fault is timed from the look that first finds it, so it may be reported up to this many
    /// frames late.
    /// </summary>
    private const int FramesBetweenLooks = 30;

    /// <summary>Longer than any animation.</summary>
    private const double SecondsToSettle = 6;

    /// <summary>The trays that have left the board and are still to be seen, with the number of items that they left with.</summary>
    private readonly Dictionary<Container, int> leaving = [];

    /// <summary>
    /// The fault's text is part of the key. A counter that shows 5 for 7 and then 6 for 7 has two
    /// different faults, so one that is still counting starts its time afresh.
    /// </summary>
    private Dictionary<(Component Thing, string Fault), double> unsettledSince = [];

    public void Check()
    {
        if (Level.current is not { } board)
            return;

        CheckLists(board);
        CheckSelection(board);
        CheckOrders(board);
        foreach (var tray in board.containers)
            CheckStack(tray);
        CheckLeavingTrays(board);
        if (run.App.Frame % FramesBetweenLooks == 0)
            CheckThatThingsSettle(board);
    }

    /// <summary>
    /// Lists what is out of place now without throwing. No pair may come twice in one look, as the
    /// pairs become dictionary keys.
    /// </summary>
    private static IEnumerable<(Component Thing, string Fault)> Unsettled(Level board)
    {
        foreach (var tray in board.Node.FindAll<Container>())
        {
            if (FaultOf(tray, board) is { } fault)
                yield return (tray, fault);
        }

        foreach (var order in board.activeOrders)
        {
            // ConvertAll makes a new list for each order, so Remove can use up trays in it without
            // touching the board. An order of two donuts with one closed donut tray finds the
            // first and not the second, so its button has to be hidden. Two customers may both
            // count the same tray.
            var closed = board.completedContainers.FindAll(tray => tray.type == ContainerType.normal).ConvertAll(tray => tray.BottomItem);
            var button = order.customerType == CustomerType.normal
                ? order.orderElement.giveButton
                : order.orderElement.giveWithRewardedButton;
            if (button.Node.Active != order.orderTargets.TrueForAll(target => closed.Remove(target.Item)))
                yield return (order.orderElement, "has a give button that disagrees with the board");
        }

        // The rules below hold only while the day is open and nothing holds a pause. The faults
        // found above have been handed out already and still count.
        if (Game.Instance.IsDayWon || App.Current.Root.FindAll<IHoldsPause>().Exists(holder => holder.HoldsPause))
            yield break;
        if (Game.state == GameState.pause)
            yield return (board, "is paused by nothing");
        if (board.activeOrders.Count == 0)
            yield return (board, "has no customer on a day that is not won");
        // Either amount alone is enough to match; the pattern also names both for the message.
        if ((Earnings.Owed(Currency.Coins), Earnings.Owed(Currency.Energy)) is not (0, 0) and var (coinsOwed, energyOwed))
            yield return (board, $"owes {coinsOwed} coins and {energyOwed} energy that do not arrive on top of {Game.Coins}");

        var energy = EnergyManager.current;
        foreach (var (counter, balance) in new[] { (MenuManager.PanelGame.coinText, Game.Coins), (energy.textEnergy, energy.totalEnergy) })
        {
            if (counter.Text != $"{balance}")
                yield return (counter, $"shows {counter.Text} for {balance}");
        }
    }

    private static string? FaultOf(Container tray, Level board)
    {
        // The search covers all trays under the board's node, listed or not. One that is leaving
        // shows up here too, and has the settling time to disappear.
        if (!board.containers.Contains(tray))
            return "has left the board and is still there";
        // The top run is as long as the tray, so all its items are of one kind. Such a tray
        // returns here either way and is not tested for its position or for stray items.
        if (tray is { type: ContainerType.normal, isFull: true } && tray.SelectTilesToMove().Count == tray.tilePositions.Count)
            return board.completedContainers.Contains(tray) ? null : "is full of one kind and does not count as closed";
        if (board.containers.Exists(other => other != tray && Vector3.Distance(other.Node.Position, tray.Node.Position) < 1))
            return "lies on another tray";
        // Empty slots have no tile and do not match. Items in flight or lifted by the player are
        // excused, and any other has to rest over its slot.
        if (tray.tilePositions.Find(slot => slot.tile is { IsFlying: false } tile
            && !board.selectedTiles.Contains(tile) && !IsHome(tile)) is { } stray)
            return $"has an item that hangs over slot {stray.positionIndex}";
        return null;

        static bool IsHome(Tile tile) => !tile.isFloating && IsOverItsSlot(tile);
    }

    /// <summary>
    /// Height is left out, so an item lifted straight up still counts as over its slot.
    /// </summary>
    private static bool IsOverItsSlot(Tile tile) => (tile.Node.LocalPosition with { Y = 0 }).Length() < 0.01f;

    private void CheckLists(Level board)
    {
        // The equal totals here, with each tray on its one line and listed once as checked below,
        // mean that lines and list hold exactly the same trays.
        int onLines = 0;
        foreach (var line in board.lineContainers)
            onLines += line.Count;
        Require(onLines == board.containers.Count, board, "has lines that disagree with its list of trays");

        foreach (var tray in board.containers)
        {
            Require(tray.IsAlive() && tray.active && tray.Node.Parent == board.containersHolder, tray, "is listed and not on the board");
            // The pattern demands exactly one line index, so a tray on no line or on two fails as
            // well.
            Require(tray.lineIndexes is [var line] && board.lineContainers[line].Contains(tray), tray, "is missing from its line");
            Require(board.containers.IndexOf(tray) == board.containers.LastIndexOf(tray), tray, "is listed twice");
        }

        foreach (var tray in board.completedContainers)
        {
            Require(tray.completed && board.containers.Contains(tray), tray, "is listed as closed, and is open or gone");
            Require(
                board.completedContainers.IndexOf(tray) == board.completedContainers.LastIndexOf(tray), tray, "is listed as closed twice");
        }
    }

    private void CheckStack(Container tray)
    {
        bool pastTheTop = false;
        foreach (var slot in tray.tilePositions)
        {
            // Once an empty slot has been seen, all later ones must be empty: item, empty, item
            // fails at the third slot.
            Require(slot.empty || !pastTheTop, tray, "has a hole in its stack");
            pastTheTop = slot.empty;

            Require(slot.Node.Children.Count == (slot.empty ? 0 : 1), tray, "has a slot that shows more or fewer items than it holds");
            // A slot with an item must agree with it in both directions, in kind and in parent; a
            // slot without one must say that it is empty.
            Require(
                slot.tile is { } tile
                    ? tile.IsAlive() && tile.tilePosition == slot && tile.Item == slot.Item && tile.Node.Parent == slot.Node
                    : slot.empty,
                tray,
                "has a slot and an item that disagree");
            Require(!tray.completed || slot.Item == tray.BottomItem, tray, "is closed over different items");
        }
    }

    private void CheckLeavingTrays(Level board)
    {
        for (int i = 0; i < board.containersHolder.Children.Count; i++)
        {
            // TryAdd keeps the count from the first sighting, so a later change in the tray shows
            // up as a difference.
            if (board.containersHolder.Children[i].Get<Container>() is { active: false } tray)
                leaving.TryAdd(tray, tray.GetFullTilesCount());
        }

        foreach (var (tray, items) in leaving)
        {
            // The count is compared before the tray is dropped, so a tray that has just been
            // destroyed is still checked once. Removing an entry during the loop is allowed for a
            // Dictionary.
            Require(tray.GetFullTilesCount() == items, tray, "has taken or given items after it left the board");
            if (!tray.IsAlive())
                leaving.Remove(tray);
        }
    }

    private void CheckSelection(Level board)
    {
        if (board.selectedContainer is not { } tray)
        {
            Require(board.selectedTiles.Count == 0, board, "has items lifted from no tray");
            return;
        }

        Require(tray.active && !tray.completed, tray, "is selected, and closed or gone");
        // The lifted items have to match in order too, and the run is worked out anew from the
        // tray as it stands now.
        Require(board.selectedTiles.SequenceEqual(tray.SelectTilesToMove()), tray, "is selected, and what is lifted is not its top run");
        // Items may be away from their slots only while the mouse is down; after the release they
        // must be back over them.
        Require(board.mouseDown || board.selectedTiles.TrueForAll(IsOverItsSlot), tray, "has items away from it that nobody drags");
    }

    private void CheckOrders(Level board)
    {
        Require(board.activeOrders.Count <= board.property.maxActiveOrderElements, board, "shows too many customers");
        foreach (var order in board.activeOrders)
        {
            var customer = order.orderElement;
            // The link is checked from both ends: the order names its customer, and that customer
            // must show this very order.
            Require(!order.completed && board.orders.Contains(order), customer, "waits with an order that is done or gone");
            Require(customer.IsAlive() && customer.active && customer.order == order, customer, "does not show the order that is open");
        }
    }

    private void CheckThatThingsSettle(Level board)
    {
        // The lambda still reads the old dictionary, as the new one is assigned only when
        // complete. A fault seen before keeps its time, a new one starts now, and one that is gone
        // is dropped. A fault first seen at 10 s passes at 15.9 s and throws at 16 s.
        unsettledSince = Unsettled(board).ToDictionary(entry => entry, entry => unsettledSince.GetValueOrDefault(entry, Time.Now));
        foreach (var ((thing, fault), since) in unsettledSince)
            Require(Time.Now - since < SecondsToSettle, thing, fault);
    }

    private void Require(bool holds, Component thing, string fault)
    {
        if (!holds)
            throw new PlaytestException($"{GameView.NameOf(thing.Node)} {fault}. {run.Describe()}");
    }
}
