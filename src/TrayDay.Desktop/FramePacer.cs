using Tavo.Engine;

namespace Tavo.Desktop;

/// <summary>
/// Times frames in whole refreshes of the display. The clock jitters, and handed on as it is it would give one frame a
/// physics step too many and the next one too few. What the rounding leaves over is carried forward, so no time is lost.
/// </summary>
internal sealed class FramePacer
{
    private const double UsualRefreshRate = 60;
    private const double NanosecondsPerSecond = 1e9;

    /// <summary>A frame that is done in less than this share of a refresh was not held back by vsync.</summary>
    private const double EarlyShare = 0.9;

    private double lastFrame = Now;
    private double leftOver;

    private static double Now => SDL_GetTicksNS() / NanosecondsPerSecond;

    /// <summary>Sleeps until the next frame is due, unless the display has done that, and returns the frame's length in seconds.</summary>
    public float WaitForFrame(float refreshRate)
    {
        double interval = IntervalAt(refreshRate), spent = Now - lastFrame;
        if (spent < interval * EarlyShare)
            SDL_DelayNS((ulong)(Math.Max(interval - leftOver - spent, 0) * NanosecondsPerSecond));

        double now = Now, owed = leftOver + now - lastFrame;
        double length = Math.Max(Math.Round(owed / interval), 1) * interval;
        (lastFrame, leftOver) = (now, Math.Max(owed - length, -interval / 2));
        return (float)length;
    }

    // A display of 59.94 Hz counts as one of 60, which is a whole number of physics steps.
    private static double IntervalAt(float refreshRate)
    {
        double interval = 1 / (refreshRate > 0 ? refreshRate : UsualRefreshRate);
        double wholeSteps = Math.Round(interval / App.PhysicsStep) * App.PhysicsStep;
        return Math.Abs(wholeSteps - interval) < interval / 100 ? wholeSteps : interval;
    }
}
