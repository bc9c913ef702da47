/*
 * Connects the menu to the areas: it loads their records, shows the current illustration with its
 * progress, and moves on to the next area. LoadAreas comes before SetArea, which sets the metaArea
 * that the notification and the area view read. Opening the view asks MetaArea to show its star
 * buttons; MetaArea calls back to report progress and to clear the screen for its celebration.
 * Closing the gift brings back the bars and the button that leads to OnNextAreaButtonPressed.
 */
using Tavo.Data;
using Tavo.Resources;

namespace Tavo.Meta;

public sealed partial class PanelMainMenu
{
    /// <summary>How much higher the star counter sits in the area view than in the menu.</summary>
    private const float StarCounterRise = 38;

    /// <summary>The illustrations. An area's record picks one by its areaIndexInMenu.</summary>
    public required MetaArea[] metaAreas;
    public required Label areaNameText;
    public required Label areaNameText_Button;
    public required Graphic areaProgressFillImage;
    public required Graphic areaProgressFillImage_Button;
    public required Label text_CurrentAreaProgress_Bar;
    public required Label text_CurrentAreaProgress_Button;
    public required Node metaAreaNotificationHolder;
    public required Label metaAreaNotificationText;
    public required Node buttonCurrentArea;
    public required Node buttonNextArea;

    /// <summary>The list of all areas.</summary>
    public required Node areasPanel;

    /// <summary>The area view, in which pieces are bought.</summary>
    public required Node currentAreaPanel;
    public required Node fx_MetaAreaCompleted;
    public required Node panel_AreaCompleted;

    /// <summary>The illustration on show.</summary>
    public MetaArea metaArea { get; private set; } = null!;

    /// <summary>From here on the tuning asset and the save file hold the same records.</summary>
    public void LoadAreas()
    {
        // A null or empty saved list fails the pattern, so the tuning's own records are then
        // written to the save.
        if (DataController.Instance.playerData.metaAreas is { Count: > 0 } saved)
            Tuning.metaAreas = [.. saved];
        else
            DataController.Instance.SaveMeta(Tuning.metaAreas, Tuning.currentAreaIndex);
    }

    public void SetArea()
    {
        // Hides the previous illustration too, as the next record may pick a different one.
        CloseAllMetaAreas();
        var data = Tuning.metaAreas[Tuning.currentAreaIndex];
        metaArea = metaAreas[data.areaIndexInMenu];
        metaArea.Node.Active = true;
        metaArea.Init(data);
        ReportArea(data);

        buttonNextArea.Active = data.completed;
        buttonCurrentArea.Active = !data.completed;
        areaNameText.Text = areaNameText_Button.Text = data.areaName;
        SetStarsText();
    }

    public void CloseAllMetaAreas()
    {
        foreach (var area in metaAreas)
            area.Node.Active = false;
    }

    public void SetAreaProgress(int unlockedImages, int totalImages)
    {
        text_CurrentAreaProgress_Bar.Text = text_CurrentAreaProgress_Button.Text = Invariant($"{unlockedImages}/{totalImages}");
        // The cast comes before the division: 3 of 4 pieces gives 0.75, where whole numbers would
        // give 0.
        SetAreaProgresBars((float)unlockedImages / totalImages);
    }

    public void SetAreaProgresBars(float progress) => areaProgressFillImage.FillAmount = areaProgressFillImage_Button.FillAmount = progress;

    /// <summary>How many pieces of the group in progress the player can afford, each taken alone.</summary>
    public int CheckCanOpenAnyMetaImages() => metaArea.metaGroups.Skip(1).FirstOrDefault(group => !group.completed)?.metaImages
        .Count(image => image.IsForSale && image.starCost <= Game.Stars) ?? 0;

    public void SetCurrentAreaButtonNotification()
    {
        // With 5 stars and prices of 3, 4 and 6 the count is 2, although buying both would take 7.
        int count = CheckCanOpenAnyMetaImages();
        metaAreaNotificationHolder.Active = count > 0;
        metaAreaNotificationText.Show(count);
    }

    public void ActivateNextAreaButton() => (buttonCurrentArea.Active, buttonNextArea.Active) = (false, true);

    public void OnAreasButtonPressed() => areasPanel.Active = true;

    public void OnCloseAreasButtonPressed() => areasPanel.Active = false;

    public void OnCurrentAreaButtonPressed()
    {
        // The view opens first because MetaImage.ShowStar keeps its button hidden while
        // currentAreaPanel is inactive.
        ShowAreaView(true);
        ShowBars(false);
        metaArea.ActivateImages();
    }

    /// <summary>
    /// Also reached from the gift and PanelEarnStars, at times with the view already closed;
    /// ShowAreaView then does nothing and the rest still runs.
    /// </summary>
    public void OnCloseCurrentAreaButtonPressed()
    {
        ShowAreaView(false);
        ShowBars(true);
        EnergyManager.current.ReActivateCouroutine();
        metaArea.HideAllStars();
        SetCurrentAreaButtonNotification();
    }

    /// <summary>Takes every button off the screen, so that nothing can cut an area's celebration short.</summary>
    public void ClearStage()
    {
        ShowAreaView(false);
        ShowBars(false);
        areasPanel.Active = false;
    }

    /// <summary>After the last area comes the first again, bare.</summary>
    public void OnNextAreaButtonPressed()
    {
        if (Prefs.AreaCompletedEventSent.Value == 0)
        {
            Analytics.augmentedStarsCount = Game.Stars;
            Analytics.SendMetaMissionCompleteEvent();
        }

        // With five areas, index 4 gives 0. Progress is cleared before the save and SetArea, so
        // both start from bare records.
        Tuning.currentAreaIndex = (Tuning.currentAreaIndex + 1) % Tuning.metaAreas.Length;
        if (Tuning.currentAreaIndex == 0)
            ClearAreaDatasForLoop();
        DataController.Instance.SaveMeta(Tuning.metaAreas, Tuning.currentAreaIndex);

        SetArea();
        OnCurrentAreaButtonPressed();
    }

    public void ClearAreaDatasForLoop()
    {
        foreach (var area in Tuning.metaAreas)
            area.ClearProgress();
    }

    private static void ReportArea(MetaArea_Data data)
    {
        var rewards = AreaReward.Parse(data.rewards);
        (Analytics.metaName, Analytics.metaID) = (data.areaName, Prefs.CurrentMetaId.Value);
        Analytics.metaCoinReward = AmountOf(AreaReward.Coin);
        Analytics.metaEnergyReward = AmountOf(AreaReward.Energy);
        Analytics.metaTrashReward = AmountOf(AreaReward.Trash);
        // SetArea runs whenever the menu is enabled, so the start event is held back while the
        // stored name is already this area's.
        if (Prefs.CurrentMeta.Value != data.areaName)
            Analytics.SendMetaMissionStartEvent();

        // The last entry for a key counts: "coin:100+coin:150" reports 150, and a missing key
        // reports 0.
        int AmountOf(string key) => rewards.FindLast(reward => reward.Key == key)?.Amount ?? 0;
    }

    private void ShowBars(bool shown) => panelTop.Active = panelBottom.Active = MenuManager.PanelHud.Node.Active = shown;

    private void ShowAreaView(bool shown)
    {
        // The counter's offset moves by a relative step, so a repeated call must stop here:
        // closing twice would lower it by 76 instead of 38.
        if (currentAreaPanel.Active == shown)
            return;
        currentAreaPanel.Active = shown;
        starsHolder.SetParent(shown ? currentAreaPanel : panelTop, keepPlace: true);
        starsHolder.Offset += new Vector2(0, shown ? StarCounterRise : -StarCounterRise);
    }
}
