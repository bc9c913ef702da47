/*
 * Keeps the game paused while the menu is on show and looks after the stars: it pays out those
 * banked in StarsEarned, shows the total, and refreshes the area's notification when it changes
 * that total. OnEnabled sets this up and ends with Init, which loads the areas; OnDisabled resumes
 * play and puts the bars back. The Play button disables the menu before it starts the level.
 */
using Tavo.Data;
using Tavo.Resources;
using Tavo.Tuning;
using Tavo.UI;

namespace Tavo.Meta;

/// <summary>The screen between days: the area in progress, the stars to spend on it, and the way into the next day.</summary>
public sealed partial class PanelMainMenu : BasePanel, IEveryFrame, IHoldsPause
{
    public required Node panelTop;
    public required Node panelBottom;
    public required Label dayText;
    public required Node starsHolder;
    public required Label starsCountText;
    public required ParticleEmitter starParticle;
    public required Node metaTutorialObject;
    public required Node[] tutorialBlockers;

    private Tween? tutorialStart;

    public bool HoldsPause => Node.ActiveInScene;

    private static Properties Tuning => Game.properties;

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    public void OnFrame() => Game.Pause();

    public void Init()
    {
        LoadAreas();
        SetArea();
        SetCurrentAreaButtonNotification();
    }

    public void SetStarsText() => starsCountText.Show(Game.Stars);

    /// <summary>Puts the day that Play leads to on its button.</summary>
    public void ShowDay() => dayText.Text = Invariant($"Day {DataManager.GetUILevelText() + 1}");

    /// <summary>Empties the bank and sends its stars to the counter.</summary>
    public void PlayStarsParticle(int amount)
    {
        GameLog.Write(Invariant($"<color=yellow>STAR PARTICLE x{amount}</color>"));
        (Prefs.StarsEarned.Value, Prefs.StarsGiven.Value) = (0, 1);
        // The bank is emptied before the flight, so enabling the menu again does not pay twice.
        // The callback adds one star at a time.
        Game.Instance.earnings.Record(Currency.Stars, amount).Fly(starParticle, () => AddStars(1));
    }

    public void AddStars(int amount)
    {
        ChangeStars(amount);
        GameLog.Write("TEST");
    }

    public void DecreaseStars(int count) => ChangeStars(-count);

    public void SetTutorialBlockersState(bool _state)
    {
        foreach (var blocker in tutorialBlockers)
            blocker.Active = _state;
    }

    public void OnPlayButtonPressed()
    {
        SetEnabled(false, true);
        Game.Instance.StartLevel();
    }

    protected override void OnEnabled()
    {
        Prefs.InLevel.Value = 0;
        int earned = Prefs.StarsEarned.Value;
        // Counts the banked stars before they land: 3 banked and 5 held report 8.
        Analytics.augmentedStarsCount = earned + Game.Stars;
        if (earned > 0 && Prefs.StarsGiven.Value == 0)
            PlayStarsParticle(earned);

        AdsManager.Instance.TryHideBanner();
        Game.Pause();
        // OnDisabled removes this handler; otherwise each showing would add another.
        Game.Instance.OnStarsChanged += SetStarsText;
        ShowDay();
        StartTutorialIfDue();
        Init();
    }

    protected override void OnDisabled()
    {
        Game.Play();
        Game.Instance.OnStarsChanged -= SetStarsText;
        // Cancels a tutorial still within its half-second delay, which would otherwise appear
        // after the menu has gone.
        tutorialStart?.Stop();
        metaTutorialObject.Active = panel_AreaCompleted.Active = fx_MetaAreaCompleted.Active = false;
        ShowBars(true);
        ShowAreaView(false);
    }

    private void ChangeStars(int amount)
    {
        // A caller that takes stars compares the price with Game.Stars first, as MetaImage does.
        Game.Stars += amount;
        SetCurrentAreaButtonNotification();
    }

    private void StartTutorialIfDue()
    {
        // A tutorial that is not due is destroyed, and IsAlive keeps it from coming due on a later
        // showing.
        bool due = Prefs.MetaTutorialCompleted.Value == 0 && Prefs.MetaTutorialBegun.Value == 0 && metaTutorialObject.IsAlive();
        SetTutorialBlockersState(due);
        if (due)
            tutorialStart = After(0.5f, () => metaTutorialObject.Active = true);
        else
            metaTutorialObject.Destroy();
    }
}
