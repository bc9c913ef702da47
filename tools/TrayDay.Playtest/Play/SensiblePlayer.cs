using Tavo.Board;
using Tavo.Data;
using Tavo.Engine.Input;
using Tavo.Engine.Widgets;
using Tavo.Playtest.Driving;
using Tavo.Tutorial;

namespace Tavo.Playtest.Play;

/// <summary>
/// Someone who knows the rules, looks no move ahead and uses nothing but the pointer. Every action is chosen afresh from
/// what is on the screen, so this player can take over a running game in any state.
/// </summary>
public sealed partial class SensiblePlayer(GameRun run, int seed = 1)
{
    private const float SecondsBetweenActions = 0.25f;

    /// <summary>A day or a menu that takes longer than this is a dead end.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromHours(1);

    private readonly Random dice = new(seed);

    private (Vector2 Place, double Time) lastPress = (default, double.NegativeInfinity);

    public int AreasFinished { get; private set; }

    public int AdsWatched { get; private set; }

    private bool IsInDay => run.IsStarted && Level.current is not null && !Game.Instance.IsDayWon && !MenuManager.PanelMainMenu.IsEnabled();

    /// <summary>
    /// Finds the way to a day that is still open and wins it. The day's last panel is left up, with its Next button showing.
    /// </summary>
    /// <exception cref="PlaytestException">The player is stuck.</exception>
    public DayReport PlayDay()
    {
        ReachBoard();
        int day = run.Day;
        ActUntil(() => MenuManager.PanelCompleted.btnNextLevel.Node.ActiveInScene, $"win day {day}");
        return new DayReport(day, Prefs.DealCount.Value, Prefs.MergeCount.Value, Prefs.TrashedInLevel.Value,
            run.CoinsOwned, run.EnergyOwned, run.StarsOwned);
    }

    /// <summary>Goes through whatever lies before the next open day, spending stars on the way.</summary>
    public void ReachBoard() => ActUntil(() => IsInDay, "reach the board");

    /// <summary>Does the one most sensible thing, which may be to wait, and takes a moment over it.</summary>
    public void Act()
    {
        ActInHaste();
        run.Run(SecondsBetweenActions);
    }

    /// <summary>
    /// The same without the moment after. When the sensible thing is to wait, no frame passes; frames pass only while a
    /// press waits out a double click.
    /// </summary>
    public void ActInHaste()
    {
        if (run.App.Pointer.Held)
            run.Release();
        else if (run.Ads.Showing is not null)
            WatchAd();
        else if (run.IsStarted)
            ActOnScreen();
    }

    private void ActUntil(Func<bool> done, string aim)
    {
        for (var deadline = run.Played + Patience; !done(); Act())
        {
            if (run.Played > deadline)
                throw new PlaytestException($"A sensible player could not {aim} in {Patience.TotalMinutes} minutes. {run.Describe()}");
        }
    }

    private void ActOnScreen()
    {
        if (MenuManager.ModalPanels.FirstOrDefault(panel => panel.IsEnabled()) is { } modal)
            Answer(modal);
        else if (PanelBlockerWelcome.current is { } welcome)
            Press(welcome.closeButton);
        else if (TutorialHandler.current is { Node.ActiveInScene: true } tutorial)
            Follow(tutorial);
        else if (MenuManager.PanelMainMenu.IsEnabled())
            UseMenu(MenuManager.PanelMainMenu);
        else if (IsInDay)
            PlayBoard();
    }

    private void WatchAd()
    {
        run.Journal.Note($"watch the ad {run.Ads.Showing?.Placement}");
        run.WatchAd();
        AdsWatched++;
    }

    /// <summary>Presses where the hand points or, when a step has a hand of another kind, in its spotlight.</summary>
    private void Follow(TutorialHandler tutorial)
    {
        if (tutorial.activeStep is not { Node.ActiveInScene: true })
            return;
        var target = tutorial.hand is { Node.Active: true, effector: { } pointedAt } ? pointedAt : tutorial.forcedButton.Node;
        if (TookTimeBefore(target.CanvasPosition))
            return;
        run.Journal.Note($"follow the tutorial to {target}");
        lastPress = (target.CanvasPosition, run.Played.TotalSeconds);
        run.ClickAt(target.CanvasPosition);
    }

    private bool Press(Component target) => Press(target.Node);

    /// <summary>Answers false, and does nothing, when the pointer cannot get at it.</summary>
    private bool Press(Node target)
    {
        if (!run.CanReach(target) || (TookTimeBefore(target.CanvasPosition) && !run.CanReach(target)))
            return false;
        run.Journal.Note($"press {GameView.NameOf(target)}");
        lastPress = (target.CanvasPosition, run.Played.TotalSeconds);
        run.Click(target);
        return true;
    }

    /// <summary>
    /// A press close to the last one first waits until it can no longer be taken for the second half of a double click, as
    /// a person who means a new thing does. Whether it had to wait, so that what has changed meanwhile can be looked at.
    /// </summary>
    private bool TookTimeBefore(Vector2 place)
    {
        double now = run.Played.TotalSeconds;
        if (Vector2.Distance(place, lastPress.Place) >= Pointer.DoubleClickRadius || now - lastPress.Time >= Pointer.DoubleClickSeconds)
            return false;
        run.Run((float)(lastPress.Time + Pointer.DoubleClickSeconds - now) + 0.05f);
        return true;
    }

    private bool PressAnyIn(Node screen) => screen.FindAll<Button>().Exists(Press);
}
