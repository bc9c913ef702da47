/*
 * Prepares the first launch and then, by weighted dice, disturbs or ends launches while the monkey
 * plays. Begin runs once, at the start of Play; Disturb leaves the launch running, whereas
 * Relaunch ends it and sees that another follows. Ends go through the accountant, and its Forget
 * is called before a launch whose files or day were changed on purpose. The counters only feed the
 * summary line.
 */
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Scenes;

namespace Tavo.Playtest.Monkey;

// What happens around the game: launches and their ends, the clock, the network and the ads.
public sealed partial class MonkeyPlayer
{
    private const int LatestStart = 40;

    private int quits;
    private int kills;
    private int killsBetweenWrites;
    private int damages;

    /// <summary>Launches a new player's game, or that of one who is rich or poor on some later day. Returns the day.</summary>
    private int Begin()
    {
        // One run in six leaves the files as they are. The upper bound of Next is exclusive, so
        // the + 1 lets LatestStart itself come up.
        int day = dice.OneIn(6) ? 1 : dice.Next(2, LatestStart + 1);
        if (day > 1)
        {
            run.EditFile(PreferenceStore.FileName, json =>
            {
                // Stored one lower than the day: day 2 is written as 1.
                json["uiLevelText"] = day - 1;
                json["coins"] = dice.Pick(0, 50, 400, 5000);
                json["totalEnergy"] = dice.Pick(0, 5, 100);
                json["stars"] = dice.Pick(0, 1, 9, 40);
            });
        }

        if (!dice.OneIn(4))
            LiveValues.Vary(run, dice);
        run.Launch();
        return day;
    }

    private void Disturb() => dice.DoOne((3, JumpClock), (3, SwitchAds), (2, Stutter), (1, Minimise), (1, Idle));

    private void JumpClock()
    {
        // The factor runs from -0.5 to just under 0.5, so the clock goes back as often as forward,
        // by at most half the number: 90,000 gives up to 12.5 hours.
        var jump = TimeSpan.FromSeconds(dice.Pick(20, 600, 90_000, 40_000_000) * (dice.NextDouble() - 0.5));
        run.Journal.Note($"move the clock by {jump}");
        run.Clock.Advance(jump);
    }

    private void SwitchAds()
    {
        bool ready = !dice.OneIn(3);
        string service = dice.Pick("rewardedReady", "rewardedReady", "interstitialReady");
        run.Journal.Note($"set {service} to {ready}");
        run.SetService(service, ready);
    }

    private void Stutter()
    {
        run.Journal.Note("stutter");
        for (int frames = dice.Next(1, 10); frames > 0; frames--)
            run.Step(dice.NextSingle() * 2 * App.LongestFrame);
    }

    private void Minimise()
    {
        run.Journal.Note("minimise");
        run.App.Pause();
    }

    private void Idle()
    {
        run.Journal.Note("idle");
        run.Run(dice.Next(3, 20));
    }

    private void Relaunch()
    {
        dice.DoOne((5, QuitAndAudit), (5, Quit), (5, Kill), (10, KillBetweenWrites), (3, DamageFiles), (1, ChangeLiveValues));
        // The audit launches the game itself, and a second launch on top of a running one must not
        // follow.
        if (run.IsRunning)
            return;
        if (dice.OneIn(3))
            JumpClock();
        dice.DoOne((12, () => run.Launch()), (2, LaunchOffline), (1, LaunchOnAnotherDay));
    }

    private void Quit()
    {
        run.Journal.Note("quit");
        quits++;
        accountant.Quit();
    }

    private void QuitAndAudit()
    {
        run.Journal.Note("quit, launch and watch");
        quits++;
        accountant.AuditRelaunch();
    }

    private void Kill()
    {
        run.Journal.Note("kill");
        kills++;
        accountant.Kill();
    }

    private void KillBetweenWrites()
    {
        // Counted only if the accountant reports true, and kept apart from the plain kills.
        if (accountant.KillBetweenWrites(PlayOn, dice))
            killsBetweenWrites++;

        void PlayOn()
        {
            // Each action is followed by at least one frame, which moves Played on and so ends the
            // loop.
            for (var end = run.Played + TimeSpan.FromSeconds(dice.Next(2, 20)); run.Played < end; Wait(dice.Next(1, 12)))
                dice.DoOne((3, sensible.ActInHaste), (1, UsePointer));
        }
    }

    private void DamageFiles()
    {
        // The game has to be down before its files are changed. This kill counts in the summary
        // too.
        Kill();
        accountant.Forget();
        do
        {
            string file = dice.Pick(DataController.originName, DataController.originName, PreferenceStore.FileName);
            run.Journal.Note($"{file}: {Vandal.Damage(run, file, dice)}");
            damages++;
        }
        while (dice.OneIn(2));
    }

    private void ChangeLiveValues()
    {
        Quit();
        LiveValues.Vary(run, dice);
    }

    private void LaunchOffline()
    {
        run.Journal.Note("launch offline");
        run.SetService("online", false).Launch().Run(dice.Next(5)).SetService("online", true);
    }

    private void LaunchOnAnotherDay()
    {
        int day = dice.Next(1, LatestStart + 1);
        run.Journal.Note($"launch on day {day}");
        accountant.Forget();
        run.Launch(new LaunchOptions(Day: day));
    }
}
