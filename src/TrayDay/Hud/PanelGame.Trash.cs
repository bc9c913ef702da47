/*
 * Opens and closes trash mode and shows how many uses are left. The level holds the mode itself;
 * these methods keep the overlay in step with it and move the trash button into the overlay and
 * back. Opening and closing must therefore come in pairs.
 */
using Tavo.Tutorial;

namespace Tavo.Hud;

public sealed partial class PanelGame
{
    /// <summary>The overlay of trash mode.</summary>
    public required Node trashPanel;
    public required Node trashButton_Holder;
    public required Button trashButton;
    public required Button trashAllButton;
    public required Graphic trashCountFillImage;
    public required Node trashCountBadge;
    public required Label trashCountText;

    public void OnOpenTrashButtonPressed()
    {
        if (Game.Instance.IsDayWon)
            return;

        Game.currentLevel.ResetHelpTimer();
        TutorialHandler.PerformActiveStep();
        // With capacity switched off the check is skipped and the mode opens at once; with it on
        // and no use left, the offer panel opens instead.
        if (!Game.properties.useTrashCapacity || Game.currentLevel.CheckTrashAvailable())
            OpenTrashCallBack();
        else
            MenuManager.PanelTrashOffer.SetEnabled(true, true);
    }

    public void OpenTrashCallBack()
    {
        trashAllButton.Node.Active = !Game.properties.containerDestroyEmpty;
        Game.currentLevel.ActivateTrashMode();
        trashPanel.Active = true;

        // The trays fly to the button, so it has to stay in view above the overlay.
        trashButton.Node.SetParent(trashPanel, keepPlace: true);
    }

    public void OnCloseTrashButtonPressed()
    {
        Game.currentLevel.ResetHelpTimer();
        Game.currentLevel.DeactivateTrashMode();
        // The button goes home before the overlay is hidden; left as its child, it would disappear
        // with it.
        trashButton.Node.SetParent(trashButton_Holder, keepPlace: true);
        trashPanel.Active = false;
    }

    public void OnCleanAllButtonPressed()
    {
        Game.currentLevel.ResetHelpTimer();
        Game.currentLevel.DestroyAllEmptyContainers();
    }

    /// <summary>With no use left the badge shows a plus, which invites a refill.</summary>
    public void SetTrashText(int count)
    {
        // Ending a running pulse first lets the new one start from the badge's resting scale, so
        // quick changes do not add up.
        trashCountBadge.FinishTweens();
        trashCountBadge.ScaleBy(0.1f, 0.2f).Yoyo(2);
        trashCountText.Text = count == 0 ? "+" : Invariant($"{count}");
    }

    public void Switch_TrashCapacity(bool activate) => trashCountBadge.Active = trashCountFillImage.Node.Active = activate;

    public void HelpIndicateForTrash() => PulseForHelp(trashButton.Node);
}
