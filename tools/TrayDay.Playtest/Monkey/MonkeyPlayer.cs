using Tavo.Playtest.Driving;
using Tavo.Playtest.Play;

namespace Tavo.Playtest.Monkey;

/// <summary>
/// Does whatever a pointer, a clock and a power switch can do to the game, while the <see cref="BoardRules"/> and the
/// <see cref="Accountant"/> look at every frame. It borrows sensible moves too, or it would never see a day's end.
/// </summary>
public sealed partial class MonkeyPlayer
{
    private readonly GameRun run;
    private readonly Random dice;
    private readonly SensiblePlayer sensible;
    private readonly Accountant accountant;
    private readonly BoardRules boardRules;
    private int actions;

    /// <param name="run">A game that has not been launched yet.</param>
    public MonkeyPlayer(GameRun run, int seed)
    {
        this.run = run;
        dice = new Random(seed);
        sensible = new SensiblePlayer(run, seed);
        accountant = new Accountant(run);
        boardRules = new BoardRules(run);
        run.OnFrame += accountant.Check;
        run.OnFrame += boardRules.Check;
    }

    /// <summary>Has its time, hands over to a sensible player for one day, and sums the run up in a line.</summary>
    /// <exception cref="PlaytestException">A rule was broken, or the day could not be won.</exception>
    public string Play(TimeSpan time)
    {
        int firstDay = Begin();
        for (double left = time.TotalSeconds; left > 0;)
        {
            left -= HaveAMood(Math.Min(dice.Next(5, 40), left));

            // The next relaunch might clear a dead end away before anyone has seen it.
            if (dice.OneIn(15))
                HandOver();
        }

        int lastDay = HandOver();
        return $"day {firstDay} to day {lastDay}, {actions} actions, {accountant.DaysWon} days won, "
            + $"{quits} quits, {kills} kills, {killsBetweenWrites} more between writes, {damages} damaged files";
    }

    private int HandOver()
    {
        run.Journal.Note("the sensible player takes over");
        return sensible.PlayDay().Day;
    }

    /// <summary>For a while the monkey is more or less sensible, hasty and unlucky. Returns the seconds that it took in the end.</summary>
    private double HaveAMood(double seconds)
    {
        var start = run.Played;
        int sense = dice.Pick(0, 100, 400, 2000), slowest = dice.Pick(2, 12, 12, 40), mishaps = dice.Pick(0, 1, 1, 4);
        for (; (run.Played - start).TotalSeconds < seconds; actions++)
        {
            string scene = Scene();
            if (run.Ads.Showing is not null && dice.OneIn(3))
                EndAd();
            else
                dice.DoOne((sense, sensible.ActInHaste), (200, UsePointer), (mishaps, Relaunch), (4, Disturb));

            // Faults hide in what is still under way just after the screen has changed.
            Wait(dice.Next(1, slowest));
            if (Scene() != scene && dice.OneIn(25))
                Interrupt();
        }

        return (run.Played - start).TotalSeconds;
    }

    /// <summary>A text that changes whenever something of note has happened.</summary>
    private string Scene() => run.IsStarted
        ? $"{Game.state} {run.CoinsOwned} {run.StarsOwned} {run.Day} {run.Ads.Showing is null}"
        : "starting";

    private void Interrupt()
    {
        Wait(dice.Next(dice.Pick(1, 30, 180)));
        dice.DoOne((2, Relaunch), (1, PressRestart), (3, () => Click(AnyButton())));
    }

    private void EndAd()
    {
        if (dice.OneIn(2))
            run.WatchAd();
        else
            Click(run.Find("Skip"));
    }

    private void Wait(int frames)
    {
        for (; frames > 0; frames--)
            run.Step();
    }
}
