/*
 * Fills the card on creation, then decides on enabling whether to show it or step aside at once. A
 * shown card switches off the game panel's toggled objects and pauses on each frame; OnExit
 * switches them back on and starts the leave animation. Both routes end in MakeWay, which destroys
 * the card and shows the tutorial's waiting step.
 */
using Tavo.Data;

namespace Tavo.Tutorial;

/// <summary>The card before the first tutorial. It holds play paused until it has gone and the first step shows.</summary>
public sealed class PanelBlockerWelcome : Component, IEveryFrame, IHoldsPause
{
    public const string LeaveTween = "target-animation";
    public const string ReturnTween = "target-animation-return";

    public required string title;
    public required Sprite icon;
    public required string description;
    public required Label blockerTitleText;
    public required Image blockerIcon;
    public required Label blockerDescriptionText;
    public required Button closeButton;

    /// <summary>The tutorial that this card opens, and the only one that it holds back.</summary>
    public required TutorialHandler tutorial;

    private bool entered;

    public static PanelBlockerWelcome? current { get => field.IsAlive() ? field : null; private set; }

    public bool HoldsPause => Node.ActiveInScene;

    public void Set() => (blockerTitleText.Text, blockerIcon.Sprite, blockerDescriptionText.Text) = (title, icon, description);

    public void OnEnter()
    {
        entered = true;
        MenuManager.PanelGame.SetToggleObjectsActive(false, _isLevelStart: false);
        closeButton.Interactable = false;
        After(0.5f, () => closeButton.Interactable = true);
    }

    public void OnStay() => Game.Pause();

    public void OnFrame() => OnStay();

    public void OnExit()
    {
        if (!entered || Game.state == GameState.play)
            return;
        // Clearing the flag lets one exit through per entry, so another press while leaving cannot
        // start a second countdown.
        entered = false;
        MenuManager.PanelGame.SetToggleObjectsActive(true, _isLevelStart: false);
        Tween.Restart(LeaveTween);
        Run(Leave());
    }

    protected override void OnCreated()
    {
        current = this;
        Set();
    }

    protected override void OnEnabled()
    {
        if (DataManager.GetUILevelText() == Game.LevelIndex)
        {
            OnEnter();
            return;
        }

        GameLog.Write("is looping..");
        MakeWay();
    }

    /// <summary>
    /// The card is destroyed only after 1.25 + 0.75 = 2 seconds, and OnFrame goes on pausing while
    /// its node is active.
    /// </summary>
    private IEnumerable<Wait> Leave()
    {
        yield return Wait.Seconds(1.25f);
        Tween.Restart(ReturnTween);
        yield return Wait.Seconds(0.75f);
        MakeWay();
    }

    private void MakeWay()
    {
        Node.Destroy();
        Game.RestoreState(GameState.pause);
        // With no active step yet this does nothing, and the tutorial's OnEnabled shows the first
        // step itself once the card is not alive.
        tutorial.activeStep?.Node.Active = true;
    }
}
