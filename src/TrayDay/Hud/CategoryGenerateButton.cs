/*
 * Drives one generator button through its category's charges, which are kept in the shared
 * Category and not here. Set must come first, since every other step looks the category up by
 * index. A press asks the current level for a tray; if one is sent, a cooldown fill starts, and
 * each finished fill returns one charge and starts the next until none is missing. Refused presses
 * only float a message, and a full board may also bring up the trash tutorial.
 */
using Tavo.Data;
using Tavo.Tuning;
using Tavo.Tutorial;

namespace Tavo.Hud;

/// <summary>Sends a tray of one category for one energy and one charge. Used charges come back one at a time.</summary>
public sealed class CategoryGenerateButton : Component
{
    private const int TrashTutorial = 2;

    public required Button button;
    public required Image categoryImage;
    public required Graphic backgroundImage;
    public required Node energyHolder;
    public required Graphic energyFill;
    public required Label energyCountText;
    public required Node cooldownHolder;
    public required Graphic cooldownFill;
    public required Image lockImage;

    private bool locked;
    private bool generating;

    /// <summary>The category.</summary>
    public int index { get; private set; }

    /// <summary>
    /// currentEnergyCount holds the charges used, not those left: with 5 in all and 2 used, this
    /// gives 3.
    /// </summary>
    public int ChargesLeft => Tuning.generatorsEnergyCount - Category.currentEnergyCount;

    private static Properties Tuning => Game.properties;

    private Category Category => Tuning.categories[index];

    public void Set(int _index)
    {
        // The index goes first because Category, read on the next line and in UnlockButton,
        // depends on it.
        index = _index;
        categoryImage.Sprite = Category.sprite;
        UnlockButton();
        UpdateEnergyTextAndFill();
    }

    public void OnGenerateButtonPressed()
    {
        Game.haptics.PlayHaptic_Light();
        Game.currentLevel.ResetHelpTimer();
        if (Game.Instance.IsDayWon)
            return;

        // A locked button says so even when it has no charges either, because locked decides the
        // message.
        if (locked || ChargesLeft <= 0)
        {
            Say(locked ? "Locked" : "Charging");
        }
        else if (Game.currentLevel.GenerateContainer(index, Node.WorldPosition))
        {
            TutorialHandler.PerformActiveStep();
            StartGenerating();
            UpdateEnergyTextAndFill();
        }
        else
        {
            Say("Board Full!");
            OfferTrashTutorial();
        }
    }

    public void HelpIndication() => PanelGame.PulseForHelp(Node);

    public void LockButton() => SetLocked(true);

    public void UnlockButton() => SetLocked(false);

    private static void OfferTrashTutorial()
    {
        var save = DataController.Instance;
        bool beingTaught = TutorialHand.current is { Node.ActiveInScene: true } || TutorialHandler.current is not null;
        // Not on the first day, nor while another tutorial or its hand is showing, and at most 10
        // times with locks in use or 5 without.
        if (Game.LevelIndex == 0 || beingTaught || save.playerData.trashTutorialShownCount >= (Tuning.useLocks ? 10 : 5))
            return;
        Tuning.tutorials[TrashTutorial]?.Spawn(MenuManager.Instance.Node);
        save.IncreaseTrashTutorialShownCount(true);
    }

    private void Say(string message) => MenuManager.PanelGame.SpawnMessage(Node.WorldPosition, message);

    private void SetLocked(bool value)
    {
        locked = lockImage.Node.Active = value;
        categoryImage.Node.Active = energyHolder.Active = !value;
        cooldownHolder.Active = false;
        backgroundImage.Color = value ? new Color(0.5f, 0.5f, 0.5f) : Category.color;
    }

    private void UpdateEnergyTextAndFill()
    {
        // The cast keeps the fraction: 3 of 5 fills 0.6, where whole-number division would give 0.
        energyFill.FillAmount = (float)ChargesLeft / Tuning.generatorsEnergyCount;
        energyCountText.Text = Invariant($"{ChargesLeft}/{Tuning.generatorsEnergyCount}");
    }

    /// <summary>A press never shortens or restarts a fill that is running.</summary>
    private void StartGenerating()
    {
        // Two quick presses still run one fill at a time; the second charge waits for ReturnCharge
        // to start its own fill.
        if (generating)
            return;
        generating = cooldownHolder.Active = true;
        cooldownFill.FillAmount = 0;
        cooldownFill.FillTo(1, Tuning.generatorsAddEnergyDuration).Eased(Ease.Linear).OnComplete(ReturnCharge);
    }

    private void ReturnCharge()
    {
        // The flag has to drop before StartGenerating below, which would otherwise return at once
        // and leave the remaining charges unreturned.
        generating = cooldownHolder.Active = false;
        Game.currentLevel.AddCategoryEnergy(index, 1);
        UpdateEnergyTextAndFill();
        if (Category.currentEnergyCount > 0)
            StartGenerating();
    }
}
