using Tavo.Engine.Collision;
using Tavo.Engine.Input;

namespace Tavo.Board;

// Tap to lift the top run and tap again to move it, or drag it there.
public sealed partial class Level : IEveryFrame
{
    public const string FloorTag = "Floor";

    private const float CastLength = 1000;

    /// <summary>The lifted run, top item first.</summary>
    public readonly List<Tile> selectedTiles = [];

    private Vector2 mouseDownPosition;

    public Container? selectedContainer { get; private set; }

    /// <summary>The last tray hovered in this press. It stays the drop target when the pointer moves off it.</summary>
    public Container? mouseOverContainer { get; private set; }

    /// <summary>A press on a tray has been accepted and is still held.</summary>
    public bool mouseDown { get; private set; }

    public bool isDragging { get; private set; }

    private static Pointer Pointer => App.Current.Pointer;

    private static Physics Physics => App.Current.Physics;

    public void OnFrame()
    {
        if (Game.state != GameState.play)
            return;

        HelpUpdate();
        if (Pointer.WentDown)
        {
            // The release of the press before may have come while play was paused.
            MouseButtonUp();
            if (!Pointer.PressWasBlocked)
                MouseButtonDown();
        }

        // The pointer may have moved on in the frame of its release, and the drop goes where it has come to.
        if (mouseDown)
            MouseButton();
        if (Pointer.WentUp || !Pointer.Held)
            MouseButtonUp();
    }

    /// <summary>A tap on a tray, the player's or the tutorial's.</summary>
    public void Container_OnMouseDown(Container tray)
    {
        Game.haptics.PlayHaptic_Light();
        ResetHelpTimer();
        if (!tray.active || tray.isRevealing)
            return;

        if (inTrashMode)
        {
            if (tray.type == ContainerType.normal)
                Throw([tray], count: true, Tuning.useTrashCapacity);
        }
        else if (!tray.completed)
        {
            if (tray.type == ContainerType.normal)
                TapBoardTray(tray);
            else
                tray.OnSpecialTapped();
        }
    }

    public void UnSelectCurrentContainer()
    {
        Tile[] run = [.. selectedTiles];
        ClearSelection();
        foreach (var tile in run)
            tile.Unselected();
    }

    /// <summary>Drops the selection if it is lifted from this tray.</summary>
    public void UnSelect(Container tray)
    {
        if (tray == selectedContainer)
            UnSelectCurrentContainer();
    }

    /// <summary>Puts every item down for a panel. A lifted run still counts as selected afterwards.</summary>
    public void UnselectAllTilesForUI()
    {
        foreach (var tray in containers)
        {
            foreach (var slot in tray.tilePositions)
                slot.tile?.Unselected();
        }
    }

    public bool CheckCanMoveSelectedTilesToContainer(Container? target) =>
        target is { completed: false, isFull: false } && selectedTiles is [var first, ..] && target.TopItem == first.Item;

    private static Container? TrayOf(Hit? hit) => hit is { Node: { Tag: Container.Tag } node } ? node.Get<Container>() : null;

    /// <summary>The tray that a press at this place on the canvas takes.</summary>
    private Container? TrayAt(Vector2 place) =>
        TrayOf(Physics.SphereCast(Camera.RayThrough(place), Tuning.sphereCastRadius, CastLength, Tuning.containerLayerMask));

    private void MouseButtonDown()
    {
        if (TrayAt(Pointer.Position) is { } tray)
            Container_OnMouseDown(tray);
    }

    private void MouseButton()
    {
        if (selectedContainer is null)
            return;
        Container_OnMouseDrag();

        var ray = Camera.RayThrough(Pointer.Position + new Vector2(0, Tuning.mouseDragOffset));
        if (TrayOf(Physics.Raycast(ray, CastLength, Tuning.containerLayerMask)) is { completed: false } tray)
            Container_OnMouseOver(tray);
    }

    private void MouseButtonUp()
    {
        if (mouseDown)
            Container_OnMouseUp();
        mouseDown = isDragging = false;
    }

    private void TapBoardTray(Container tray)
    {
        (isDragging, mouseDown, mouseDownPosition) = (false, true, Pointer.Position);
        mouseOverContainer?.SetMouseOverContainerSwitch(false);
        mouseOverContainer = null;

        if (tray == selectedContainer)
            UnSelectCurrentContainer();
        else if (selectedContainer is not null)
            MoveOrRefuse(tray);
        else if (tray.isEmpty || tray.inAnimation_TilesMovingToContainer)
            mouseDown = false;
        else
            Select(tray);
    }

    private void Select(Container tray)
    {
        selectedContainer = tray;
        selectedTiles.AddRange(tray.SelectTilesToMove());
        foreach (var tile in selectedTiles)
            tile.Selected();
    }

    /// <summary>The first item follows the pointer, and each of the others the one before it.</summary>
    private void Container_OnMouseDrag()
    {
        if (!isDragging)
        {
            if (Vector2.Distance(Pointer.Position, mouseDownPosition) < Tuning.mouseDragStartRadius)
                return;
            Game.haptics.PlayHaptic_Light();
            isDragging = true;
        }

        if (Physics.Raycast(Camera.RayThrough(Pointer.Position), CastLength, Tuning.floorLayerMask) is not { Node.Tag: FloorTag } floor)
            return;

        float share = Math.Clamp(Tuning.tileDragSpeed * Time.Delta, 0, 1);
        var target = floor.Point;
        foreach (var tile in selectedTiles)
        {
            tile.Node.Position = Vector3.Lerp(tile.Node.Position, target with { Y = Tuning.tileDragHeight }, share);
            target = tile.Node.Position + (Vector3.UnitZ * Tuning.distanceBetweenDuplicates * 1.5f);
        }
    }

    private void Container_OnMouseOver(Container tray)
    {
        if (tray == mouseOverContainer || !tray.active || tray.isRevealing)
            return;
        mouseOverContainer?.SetMouseOverContainerSwitch(false);
        Game.haptics.PlayHaptic_Light();
        mouseOverContainer = tray;
        tray.SetMouseOverContainerSwitch(true);
    }

    /// <summary>
    /// A release without a drag leaves the run lifted for a second tap. After a drag the run drops on the last tray hovered,
    /// which the step of the release's own frame has brought up to date.
    /// </summary>
    private void Container_OnMouseUp()
    {
        if (!isDragging || selectedContainer is null)
            return;
        if (mouseOverContainer is { } target && target != selectedContainer)
            MoveOrRefuse(target);
        else
            UnSelectCurrentContainer();
    }

    private void MoveOrRefuse(Container target)
    {
        if (target.isEmpty || CheckCanMoveSelectedTilesToContainer(target))
        {
            MoveSelectedTilesToContainer(target);
            return;
        }

        target.CantMoveShake();
        UnSelectCurrentContainer();
    }

    /// <summary>Moves as many of the lifted items as fit, one after the other; the rest drop back.</summary>
    private void MoveSelectedTilesToContainer(Container target)
    {
        Tile[] run = [.. selectedTiles];
        ClearSelection();

        int last = Math.Min(run.Length, target.GetEmptyCount()) - 1;
        foreach (var (i, tile) in run.Index())
        {
            if (target.GetAvailablePosition() is { } slot)
                tile.MoveToNewContainer(slot, forShuffle: false, Tuning.multipleTilesMoveDelay * i, isLastTile: i == last, i);
            else
                tile.Unselected();
        }

        AnalyticsManager.Instance.additionalData.merge_count++;
        SaveAllLinesData();
    }

    private void ClearSelection()
    {
        mouseOverContainer?.SetMouseOverContainerSwitch(false);
        selectedContainer?.SetMouseOverContainerSwitch(false);
        selectedContainer = null;
        selectedTiles.Clear();
    }
}
