using Tavo.Board;
using Tavo.Data;

namespace Tavo.Tutorial;

/// <summary>Where the forced button goes when the step points at nothing, and how large it is.</summary>
public readonly record struct ForcedButtonSize(Vector2 pos, Vector2 size);

/// <summary>One step of a tutorial. Its node is its speech bubble, and the step only acts while that is shown.</summary>
public sealed class TutorialStep : Component, IEveryFrame
{
    /// <summary>Values of <see cref="indexToEffect"/> other than the index of a tray to tap.</summary>
    public const int NoEffect = -1, ShowsGenerators = -2, MarksMetaBegun = -5;

    public required SpeechBubble bubble;

    /// <summary>Looks up what to point at as the step shows, for things that are not there before.</summary>
    public Func<Node?>? findEffector;

    /// <summary>The step leaves the pause gate alone and has no forced button.</summary>
    public bool dontPause;

    /// <summary>The board stays in play, and any press ends the step.</summary>
    public bool dontForce;

    /// <summary>The board is paused, and any press performs the step.</summary>
    public bool manualForce;
    public bool dontShowHand;
    public bool manualHandPosition;
    public bool followLine;
    public bool sendEvent = true;

    /// <summary>Seconds between this step's end and the next one.</summary>
    public float delay;
    public int indexToEffect = NoEffect;
    public ForcedButtonSize effectorArea;

    /// <summary>What pressing the forced button does.</summary>
    public Action? StepEvent;

    private TutorialHandler handler = null!;
    private TutorialStep? nextStep;
    private int number;
    private long frameShown;
    private bool performing;

    public bool Forces => !dontPause && !dontForce;

    public void OnStepEnter()
    {
        if (indexToEffect == ShowsGenerators)
            MenuManager.PanelGame.toggleObjects[1].Active = true;
        handler.activeStep = this;
        handler.blocker.Active = Forces;
        bubble.SetAnchor();
    }

    public void OnFrame()
    {
        Game.Instance.isTutorialActive = true;
        if (!dontPause)
            Game.state = dontForce ? GameState.play : GameState.pause;

        // A quick tap is pressed and released in one frame: the one that brought the step up must not also end it.
        bool pressed = App.Current.Pointer.WentDown && App.Current.Frame > frameShown;
        if (pressed && (dontForce || (manualForce && !dontPause)))
            PerformStep();
    }

    /// <summary>The one way a step ends. It does nothing for a step that is hidden, or that is being performed already.</summary>
    public void PerformStep()
    {
        if (handler.IsMeta && indexToEffect == MarksMetaBegun)
            Prefs.MetaTutorialBegun.Value = 1;
        if (!Node.ActiveInScene || performing)
            return;

        if (!dontForce)
        {
            performing = true;
            if (Level.current?.containers.ElementAtOrDefault(indexToEffect) is { } tray)
                Level.current.Container_OnMouseDown(tray);
            StepEvent?.Invoke();
            performing = false;
        }

        if (nextStep is null)
            handler.OnTutorialCompleted(sendEvent);
        else
            OnNextStep(nextStep);
    }

    internal void Link(TutorialHandler owner, int position, TutorialStep? next) => (handler, number, nextStep) = (owner, position, next);

    protected override void OnEnabled()
    {
        frameShown = App.Current.Frame;
        var effector = findEffector is null ? bubble.effector : findEffector();
        bubble.SetPosition(effector);

        var button = handler.forcedButton.Node;
        (button.Offset, button.Size, button.Active) = (effectorArea.pos, effectorArea.size, Forces);
        button.Get<WorldPointToScreenPointHandler>()?.SetEffector(effector);

        handler.hand.Node.Active = !dontShowHand && (effector is not null || manualHandPosition);
        handler.hand.PointEffector(effector, _animate: true, manualHandPosition);
        if (followLine)
            handler.ActivateHandAnimation();
    }

    private void OnNextStep(TutorialStep next)
    {
        if (sendEvent)
            AnalyticsManager.Instance.SendTutorialStep(number);
        else if (handler.IsMeta)
            AnalyticsManager.Instance.SendMetaTutorialStep(number);

        handler.DeactivateHandAnimation();
        Node.Active = handler.hand.Node.Active = handler.forcedButton.Node.Active = false;
        After(delay, () =>
        {
            next.OnStepEnter();
            next.Node.Active = true;
        });
    }
}
