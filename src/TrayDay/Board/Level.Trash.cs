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

    public void ContainerTrashed(Container explodedContainer, bool effectCapacity)
    {
        RemoveContainer(explodedContainer, forEmpty: false);
        if (effectCapacity)
            TrashCapacityDecreased();
        RedrawImpossibleTargets();
        RefreshOrders();
        SaveAllLinesData();
    }

    public void DestroyAllEmptyContainers()
    {
        if (Tuning.useTrashCapacity && !CheckTrashAvailable())
        {
            MenuManager.PanelTrashOffer.SetEnabled(true, true);
            return;
        }

        foreach (var tray in containers.FindAll(tray => tray.isEmpty))
        {
            if (Tuning.useTrashCapacity && !CheckTrashAvailable())
            {
                Hud.SpawnMessage(tray.Node.WorldPosition, "Trash Full");
                return;
            }

            tray.SendToTrash(_count: true, Tuning.useTrashCapacity);
        }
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
