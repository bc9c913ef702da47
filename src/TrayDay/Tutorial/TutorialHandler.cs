using Tavo.Data;

namespace Tavo.Tutorial;

/// <summary>A guided tutorial: it shows its steps in turn, reports its end and destroys itself.</summary>
public sealed class TutorialHandler : Component, IHoldsPause
{
    public const string Main = "main";
    public const string Meta = "meta";

    public string tutorialType = Main;
    public required TutorialHand hand;
    public required Node stepsHolder;

    /// <summary>The one place that can be pressed during a step that forces an action.</summary>
    public required Button forcedButton;

    /// <summary>Keeps the pointer from everything else while a step forces an action, and between such steps.</summary>
    public required Node blocker;

    /// <summary>A hand that acts out a move.</summary>
    public required Node handAnimationTransform;

    /// <summary>The card that comes before the first step, if there is one.</summary>
    public PanelBlockerWelcome? welcome;

    /// <summary>The newest tutorial, for as long as it lives.</summary>
    public static TutorialHandler? current { get => field.IsAlive() ? field : null; private set; }

    public List<TutorialStep> steps { get; private set; } = [];

    public TutorialStep? activeStep { get; internal set; }

    public bool IsMeta => tutorialType == Meta;

    public bool HoldsPause => Node.ActiveInScene && activeStep is { Forces: true };

    /// <summary>How the board and the HUD say that the player has done something a step may have asked for.</summary>
    public static void PerformActiveStep() => current?.activeStep?.PerformStep();

    public void ActivateHandAnimation() => handAnimationTransform.Active = true;

    public void DeactivateHandAnimation() => handAnimationTransform.Active = false;

    /// <summary>Aims every step and the hand at one node, for laying a tutorial out.</summary>
    public void SetEffector(Node _effector, bool _animate)
    {
        foreach (var step in steps)
            step.bubble.SetPosition(_effector);
        hand.PointEffector(_effector, _animate, _manualPosition: false);
    }

    public void OnTutorialCompleted(bool _sendEvent)
    {
        var analytics = AnalyticsManager.Instance;
        if (_sendEvent)
        {
            analytics.SendTutorialStep(steps.Count);
            analytics.SendTutorialCompleted();
        }

        GameLog.Write("Tutorial Completed");
        activeStep = null;
        if (IsMeta)
        {
            Prefs.MetaTutorialCompleted.Value = 1;
            analytics.SendMetaTutorialStep(steps.Count);
            analytics.SendCustomEvent("meta_tutorial_completed", false);
            MenuManager.PanelMainMenu.SetTutorialBlockersState(false);
        }
        else
        {
            // The press that ends a tutorial may have opened a panel, which keeps its pause.
            Game.RestoreState(GameState.pause);
        }

        Game.Instance.isTutorialActive = false;
        DataController.Instance.SetTutorialComplete(true);
        Node.Active = false;
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        current = this;
        steps = stepsHolder.FindAll<TutorialStep>();
        foreach (var (index, step) in steps.Index())
            step.Link(this, index + 1, steps.ElementAtOrDefault(index + 1));
        forcedButton.Clicked += () => activeStep?.PerformStep();
    }

    protected override void OnEnabled()
    {
        foreach (var step in steps)
            step.Node.Active = false;
        DeactivateHandAnimation();

        // Behind its welcome card the first step waits, hidden, for the card to show it.
        steps[0].OnStepEnter();
        if (!welcome.IsAlive())
            steps[0].Node.Active = true;
        if (IsMeta)
            AnalyticsManager.Instance.SendCustomEvent("meta_tutorial_started", false);
    }
}
