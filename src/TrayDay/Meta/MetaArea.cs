/*
 * Runs one area's illustration from its saved record to the celebration at the end. Init pairs the
 * pictures with the record, finds the group on sale and picks up a celebration that was not yet
 * saved. From then on purchases drive it: MetaImage saves its piece, plays the unlock and calls
 * MetaImageUnlocked, which updates the progress and, once the group is complete, steps
 * currentGroup and reveals the next. Past the last group the area is marked completed and the gift
 * is shown.
 */
using Tavo.Data;
using Tavo.Feedback;

namespace Tavo.Meta;

public sealed class MetaImageGroup
{
    public readonly List<MetaImage> metaImages = [];
    public bool completed;
}

/// <summary>An area's illustration. Its pieces are bought a group at a time; the backdrop, group 0, is coloured in at the end.</summary>
public sealed class MetaArea : Component
{
    public readonly List<MetaImageGroup> metaGroups = [];

    /// <summary>Every picture of the illustration; the records point into this list.</summary>
    public required List<MetaImage> metaImages;

    /// <summary>
    /// Changes go straight into this record, and SaveIfWanted then saves the list in
    /// Game.properties, so it has to be the record from that list and not a copy.
    /// </summary>
    private MetaArea_Data metaArea_Data = new();

    /// <summary>The group on sale. It lies past the last one when they are all done.</summary>
    public int currentGroup { get; private set; }

    /// <summary>The pieces whose star buttons are on show, in the order of their group.</summary>
    public List<MetaImage> PiecesOnSale => [.. AllImages.Where(image => image.buttonStar.Node.ActiveInScene)];

    private static PanelMainMenu Menu => MenuManager.PanelMainMenu;

    /// <summary>
    /// Empty once currentGroup is past the end. TrueForAll holds for an empty list, so a test for
    /// completeness needs its own bounds check.
    /// </summary>
    private List<MetaImage> CurrentImages => metaGroups.ElementAtOrDefault(currentGroup)?.metaImages ?? [];

    private IEnumerable<MetaImage> AllImages => metaGroups.SelectMany(group => group.metaImages);

    public void Init(MetaArea_Data metaAreaData)
    {
        metaArea_Data = metaAreaData;
        metaGroups.Clear();
        foreach (var (index, record) in metaAreaData.metaGroups.Index())
        {
            // This class flags groups from 1 up, so it is the area's own flag that colours the
            // backdrop on later visits.
            var group = new MetaImageGroup { completed = record.completed || metaAreaData.completed };
            metaGroups.Add(group);
            foreach (var picture in record.metaImages)
            {
                group.metaImages.Add(metaImages[picture.index]);
                group.metaImages[^1].Init(this, picture, index, group.completed || picture.unlocked);
            }
        }

        // The player may have left between buying a group's last piece and seeing it finished.
        for (currentGroup = 1; currentGroup < metaGroups.Count && CurrentImages.TrueForAll(image => image.unlocked); currentGroup++)
            SaveCompletedGroupToData(currentGroup);

        // Groups after the one on sale stay hidden: with group 2 on sale, groups 0 to 2 show and
        // group 3 waits.
        foreach (var image in AllImages)
            image.Node.Active = image.groupIndex <= currentGroup;
        SetAreaProgress();
        if (currentGroup == metaGroups.Count && !metaAreaData.completed)
            AreaCompleted();
    }

    public void SetAreaProgress()
    {
        var pieces = metaImages.FindAll(image => !image.isBackground);
        Menu.SetAreaProgress(pieces.Count(image => image.unlocked), pieces.Count);
    }

    public void ShowAllStars()
    {
        foreach (var image in AllImages)
            image.ShowStar();
    }

    public void HideAllStars()
    {
        foreach (var image in AllImages)
            image.HideStar();
    }

    /// <summary>
    /// True makes the buttons usable, false locks and hides them. During the celebration
    /// currentGroup is past the end, so the backdrop's unlock touches no button.
    /// </summary>
    public void Switch_LockStarButtons(bool active)
    {
        foreach (var image in CurrentImages)
            image.Switch_LockStarButton(active);
    }

    public void ActivateImages() => Run(ActivateImagesEnum());

    public void MetaImageUnlocked()
    {
        SetAreaProgress();
        CheckCurrentGroupComplete();
        Menu.SetCurrentAreaButtonNotification();
    }

    public void SaveUnlockedImageToData(MetaImage unlockedImage)
    {
        // The piece is looked up by name within its group, so names there must differ. Without a
        // match no record changes, but the save still runs.
        var records = metaArea_Data.metaGroups[unlockedImage.groupIndex].metaImages;
        SaveIfWanted(() => Array.Find(records, record => record.name == unlockedImage.name)?.unlocked = true);
    }

    private static void SaveIfWanted(Action change)
    {
        // With saving off the records stay unchanged too, not just the file.
        if (!Game.properties.saveMetaToData)
            return;
        change();
        DataController.Instance.SaveMeta(Game.properties.metaAreas, Game.properties.currentAreaIndex);
    }

    private void SaveCompletedGroupToData(int groupIndex)
    {
        metaGroups[groupIndex].completed = true;
        SaveIfWanted(() => metaArea_Data.metaGroups[groupIndex].completed = true);
    }

    private void SaveCompletedMetaArea() => SaveIfWanted(() => metaArea_Data.completed = true);

    private void CheckCurrentGroupComplete()
    {
        if (currentGroup >= metaGroups.Count || !CurrentImages.TrueForAll(image => image.unlocked))
            return;
        SaveCompletedGroupToData(currentGroup);
        ActivateNextGroup();
    }

    private void ActivateNextGroup() => Run(ActivateNextGroupEnum());

    private void AreaCompleted() => Run(AreaCompleteAnimation());

    private IEnumerable<Wait> ActivateImagesEnum()
    {
        foreach (var image in metaImages.Where(image => image.IsForSale && image.Node.ActiveInScene))
            image.BounceAnimation();
        yield return Wait.Seconds(0.1f);
        ShowAllStars();
    }

    private IEnumerable<Wait> ActivateNextGroupEnum()
    {
        // With four groups, finishing group 2 gives 3 and reveals that group; finishing group 3
        // gives 4, the count, and ends the area.
        if (++currentGroup == metaGroups.Count)
        {
            yield return Wait.Seconds(1);
            AreaCompleted();
            yield break;
        }

        Menu.fx_MetaAreaCompleted.Active = true;
        yield return Wait.Seconds(1);

        foreach (var image in CurrentImages)
        {
            image.Node.Active = true;
            image.BounceAnimation();
            yield return Wait.Seconds(0.25f);
        }

        ShowAllStars();
        // A group that is empty or already bought in full would never report a purchase, so it is
        // tested here to move on.
        CheckCurrentGroupComplete();
    }

    /// <summary>Draws the area once more from silhouettes to colour, fades the backdrop in, and brings the gift.</summary>
    private IEnumerable<Wait> AreaCompleteAnimation()
    {
        Menu.ClearStage();
        MenuManager.PanelMetaReward.Promise(metaArea_Data.rewards);
        // The gift is promised first: once this mark is set, Init no longer starts the
        // celebration, and nothing else would promise it.
        SaveCompletedMetaArea();
        yield return Wait.Seconds(0.5f);

        foreach (var image in AllImages)
            image.ShowInColour(false);
        yield return Wait.Seconds(0.5f);

        foreach (var image in AllImages.Where(image => image.groupIndex > 0))
        {
            image.ShowInColour(true);
            image.BounceAnimation();
            yield return Wait.Seconds(0.15f);
        }

        yield return Wait.Seconds(0.15f);
        Menu.fx_MetaAreaCompleted.Active = true;
        yield return Wait.Seconds(2);

        // For a backdrop, Unlock neither waits nor calls MetaImageUnlocked, so the group check
        // does not run again.
        foreach (var image in metaGroups[0].metaImages)
        {
            image.Unlock();
            image.coloredImage.Node.Alpha = 0;
            image.coloredImage.Node.FadeTo(1, 1);
        }

        Menu.panel_AreaCompleted.Active = true;
        ConfettiController.Instance.LevelCompleteConfetti();
        yield return Wait.Seconds(3);

        Menu.panel_AreaCompleted.Active = false;
        MenuManager.PanelMetaReward.SetEnabled(true, disableOther: false);
    }
}
