/*
 * Runs the end of a won day. OnEnabled banks the rewards first, then draws the current menu and
 * starts CheckAndOpenNewMenuItems, which plays the reveals over several seconds. Only when that
 * routine ends does the level advance and the next button appear, so the player cannot leave
 * before the move. The click settles the recorded coins and goes to the main menu or straight into
 * the next level.
 */
using Tavo.Data;
using Tavo.Feedback;
using Tavo.Offers;
using Tavo.Remotes;
using Tavo.Resources;
using Tavo.UI;

namespace Tavo.Panels;

/// <summary>Closes a won day: banks its star and coins, reveals what the next day brings, then moves the player on to it.</summary>
public sealed class PanelCompleted : BasePanel
{
    /// <summary>The cards on show; card i is food i of the category.</summary>
    public readonly List<MenuCategoryItem> menuItems = [];

    public required Label txtTitle;
    public required Button btnNextLevel;
    public required Node menuPanelHolder;
    public required Row menuItemsHolder;
    public required Template<MenuCategoryItem> menuItemPrefab;
    public required Image categoryImage;
    public required Label categoryText;
    public required Graphic categoryColorImage;
    public required Node newMenuMarker;
    public required EnergyPurchaseUI rvEnergyButton;

    /// <summary>
    /// Recorded by BankRewards when the panel opens, and settled only when the player clicks on.
    /// </summary>
    private Payment? levelReward;

    private static PlayerData Player => DataController.Instance.playerData;

    public void SetMenu(int categoryIndex)
    {
        newMenuMarker.Active = false;
        SetMenuCategory(categoryIndex, startLocked: false);
        Run(CheckAndOpenNewMenuItems());
    }

    public void SetMenuCategory(int categoryIndex, bool startLocked)
    {
        // Old cards must go first, or the index used below would point at a card of the previous
        // category.
        ClearMenuItems();
        var category = Game.properties.categories[categoryIndex];
        categoryImage.Sprite = category.sprite;
        categoryText.Text = category.name;
        categoryColorImage.Color = category.color;
        foreach (var (i, food) in category.tileElements.Index())
        {
            menuItems.Add(menuItemPrefab.Spawn(menuItemsHolder.Node));
            // The tile index is inclusive: at 2, foods 0, 1 and 2 are open and 3 is locked. With
            // startLocked all begin locked, for Reveal to open.
            menuItems[i].Set(food, active: !startLocked && i <= Player.currentTileIndex);
        }

        menuItemsHolder.Arrange();
    }

    public void PlayCoinFX() => After(0.1f, () =>
    {
        MenuManager.PanelGame.rewardCoinsParticles.Play();
        SoundManager.Instance.PlaySound(SoundEffectsEnum.WinCoinsCollect);
    });

    protected override void OnEnabled()
    {
        btnNextLevel.Clicked += OnNextLevelClicked;
        // Comes before the animations, so the rewards are already saved if the game ends during
        // them.
        BankRewards();
        Prefs.InLevel.Value = 0;
        MenuManager.PanelGame.SetToggleObjectsActive(false, _isLevelStart: false);
        // Hidden until CheckAndOpenNewMenuItems has raised the level; otherwise a click could
        // start a level too early.
        btnNextLevel.Node.Active = false;
        txtTitle.Show(DataController.Instance.GetLevel());
        SetMenu(Player.currentCategoryIndex);
        AdsManager.Instance.TryHideBanner();
        OfferEnergy();
    }

    protected override void OnDisabled()
    {
        btnNextLevel.Clicked -= OnNextLevelClicked;
        MenuManager.PanelGame.SetToggleObjectsActive(true, _isLevelStart: false);
    }

    /// <summary>From here on the day is the player's: should the game end before the day has moved on, the next launch does that.</summary>
    private void BankRewards()
    {
        Prefs.DayRewarded.Value = 1;
        Prefs.StarsEarned.Value++;
        Prefs.StarsGiven.Value = 0;
        levelReward = Game.Instance.earnings.Record(Currency.Coins, Game.Instance.constReward);
        Game.Instance.playerConfiguration.Save();
    }

    private void OfferEnergy()
    {
        int firstDay = RemoteManager.Instance.GetSharedValue<int>("show_rv_offer_on_completed");
        // Set before the card is switched on below, since the card reads its reward text when it
        // is enabled.
        Assets.EndPanelEnergy.SetBaseReward(RemoteManager.Instance.GetSharedValue<int>("on_complete_energy_rv_fill_reward"));
        // A remote value below 1 turns the offer off. LevelIndex counts from 0, so a value of 3
        // shows it from index 2 on.
        rvEnergyButton.Node.Active = firstDay >= 1 && Game.LevelIndex + 1 >= firstDay;
        if (rvEnergyButton.Node.Active)
            AnalyticsManager.Instance.SendCustomEvent("energy_on_completed_shown", false);
    }

    private void ClearMenuItems()
    {
        menuItemsHolder.Node.DestroyChildren();
        menuItems.Clear();
    }

    private IEnumerable<Wait> CheckAndOpenNewMenuItems()
    {
        yield return Wait.Seconds(0.5f);

        var levels = Game.Instance.levelsScriptable.levels;
        int previous = -1;
        // Looks at the next level's unlocks, held at the last level: with 10 levels, index 9 reads
        // entry 9 again.
        foreach (var (category, foods) in levels[Math.Min(Game.LevelIndex + 1, levels.Count - 1)].activatedCategoriesAndTiles)
        {
            // The menu is redrawn only for a category beyond the player's current one, and once
            // for consecutive entries of it. With current category 1 and entries 1 (food 3) and 2
            // (foods 0 and 1), card 3 opens on the menu already shown, then menu 2 is drawn locked
            // and its cards 0 and 1 open.
            if (category != previous && category > Player.currentCategoryIndex)
            {
                yield return Wait.Seconds(0.5f);
                yield return Wait.For(menuPanelHolder.ShakeRotation(0.35f, degrees: 10, vibrations: 50));
                yield return Wait.For(menuPanelHolder.ScaleTo(1.2f, 0.3f).Delayed(0.3f).Yoyo(2));
                newMenuMarker.Active = true;
                SetMenuCategory(category, startLocked: true);
                yield return Wait.Seconds(0.35f);
            }

            previous = category;
            foreach (int food in foods)
            {
                // A food index without a card is skipped, though its pause still runs.
                menuItems.ElementAtOrDefault(food)?.Reveal();
                yield return Wait.Seconds(0.3f);
            }
        }

        // Must follow the loop, which works from the finished day's level index and category.
        Game.Instance.IncreaseLevelID();
        btnNextLevel.Node.Active = true;
    }

    private void OnNextLevelClicked()
    {
        AdsManager.Instance.TryShowInterstitial("level_complete");
        AnalyticsManager.Instance.ResetVariables(true);
        // Done ahead of the branch, so that both ways out pay the coins.
        levelReward?.Settle();

        if (Game.MetaApplies)
        {
            MenuManager.PanelMainMenu.SetEnabled(true, true);
            return;
        }

        Game.Instance.StartLevel();
        MenuManager.DisableAllMenus();
    }
}
