/*
 * Counts a day's time down while it is unlocked and the game is in play, and opens the failed
 * panel at zero. SetLevelTime only stores the limit; InitTime copies it into the running timer,
 * and SetTimerLocked(false) lets it run.
 */
namespace Tavo.Hud;

/// <summary>A time limit for a day. It starts locked, and no day has one so far.</summary>
public sealed class GameTimer : Component, IEveryFrame
{
    private float levelTime;
    private bool timerLocked = true;

    public float timer { get; private set; }

    public void SetTimerLocked(bool timerLocked) => this.timerLocked = timerLocked;

    public void SetLevelTime(float levelTime) => this.levelTime = levelTime;

    public IEnumerable<Wait> InitTime()
    {
        timer = levelTime;
        ShowTime();
        yield return Wait.Frame;
    }

    public void AddExtraTime(float addValue)
    {
        MenuManager.PanelFailed.SetEnabled(false, true);
        timerLocked = false;
        // After a time-out the timer stands at 0, so adding 30 gives exactly 30 seconds.
        timer += addValue;
    }

    public void OnFrame()
    {
        if (timerLocked || Game.state != GameState.play)
            return;

        timer -= Time.Delta;
        // Locking along with the reset to 0 makes the panel open once, not on every later frame.
        if (timer <= 0)
        {
            GameLog.Write("Time Left < Fail");
            MenuManager.PanelFailed.SetEnabled(true, true);
            (timerLocked, timer) = (true, 0);
        }

        ShowTime();
    }

    private void ShowTime() => MenuManager.PanelGame.timerText.Text = PrototypeTools.ClockText(timer);
}
