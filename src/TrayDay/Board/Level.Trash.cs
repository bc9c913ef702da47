using Tavo.Data;

namespace Tavo.Board;

// The trash has a few uses, which come back one at a time.
public sealed partial class Level
{
    private bool cleaningTrash;

    /// <summary>A tap on a tray throws it away.</summary>
    public bool inTrashMode { get; private set; }

    public int currentTrashCapacity { get; private set; }

    private bool IsTrashRested => currentTrashCapacity >= Tuning.trashCapacity;

    public bool CheckTrashAvailable() => currentTrashCapacity > 0;

    public void ActivateTrashMode()
    {
        UnSelectCurrentContainer();
        SwitchTrashMode(true);
    }

    public void DeactivateTrashMode() => SwitchTrashMode(false);

    public void ResetTrashCount()
    {
        SetTrashCount(Tuning.trashCapacity);
        Hud.trashCountFillImage.FinishTweens();
        Hud.trashCountFillImage.FillAmount = 0;
    }

    /// <summary>Takes a tray that is on its way to the trash off the board. <see cref="Throw"/> sees to the rest.</summary>
    public void ContainerTrashed(Container explodedContainer, bool effectCapacity)
    {
        RemoveContainer(explodedContainer, forEmpty: false);
        if (effectCapacity)
            TrashCapacityDecreased();
    }

    public void DestroyAllEmptyContainers()
    {
        if (Tuning.useTrashCapacity && !CheckTrashAvailable())
        {
            MenuManager.PanelTrashOffer.SetEnabled(true, true);
            return;
        }

        var empty = containers.FindAll(tray => tray.isEmpty);
        int room = Tuning.useTrashCapacity ? Math.Min(currentTrashCapacity, empty.Count) : empty.Count;
        Throw(empty.Take(room), count: true, Tuning.useTrashCapacity);
        if (room < empty.Count)
            Hud.SpawnMessage(empty[room].Node.WorldPosition, "Trash Full");
    }

    /// <summary>
    /// Throws trays away, and then sees to the orders and saves the board once for them all. Each tray is paid for as it
    /// goes, so all that they earn is recorded before the board that lacks them is written, in one write.
    /// </summary>
    private void Throw(IEnumerable<Container> trays, bool count, bool useCapacity)
    {
        foreach (var tray in trays.ToList())
        {
            UnSelect(tray);
            tray.SendToTrash(count, useCapacity);
        }

        RedrawImpossibleTargets();
        RefreshOrders();
        SaveAllLinesData();
    }

    private void SetTrash()
    {
        Hud.Switch_TrashCapacity(Tuning.useTrashCapacity);
        if (!Tuning.useTrashCapacity)
            return;
        SetTrashCount(Prefs.TrashCapacity.Or(Tuning.trashCapacity));
        StartCleaningTrash();
    }

    private void SwitchTrashMode(bool on)
    {
        inTrashMode = on;
        foreach (var tray in containers)
            tray.Switch_TrashMode(on);
    }

    private void SetTrashCount(int count)
    {
        Prefs.TrashCapacity.Value = currentTrashCapacity = count;
        Hud.SetTrashText(count);
    }

    private void TrashCapacityDecreased()
    {
        if (!CheckTrashAvailable())
            return;
        SetTrashCount(currentTrashCapacity - 1);
        StartCleaningTrash();
    }

    /// <summary>Starts the fill that brings back one use, unless one is running. With every use there, the fill rests at 0.</summary>
    private void StartCleaningTrash()
    {
        if (cleaningTrash)
            return;
        Hud.trashCountFillImage.FillAmount = 0;
        if (IsTrashRested)
            return;
        cleaningTrash = true;
        Hud.trashCountFillImage.FillTo(1, Tuning.trashCleanDuration).Eased(Ease.Linear).OnComplete(TrashCapacityIncrease);
    }

    private void TrashCapacityIncrease()
    {
        cleaningTrash = false;
        if (!IsTrashRested)
            SetTrashCount(currentTrashCapacity + 1);
        StartCleaningTrash();
    }
}
