namespace Tavo.Engine;

public static class Time
{
    /// <summary>Seconds of game time since the start. It stands still while the game is covered or stalled.</summary>
    public static double Now => App.Current.GameTime;

    /// <summary>Seconds since the start, whatever the game was doing.</summary>
    public static double Real => App.Current.RealTime;

    /// <summary>The length of this frame in seconds.</summary>
    public static float Delta => App.Current.Delta;

    /// <summary>The clock on the wall, which also runs while the game is closed.</summary>
    public static TimeProvider Wall => App.Current.Setup.WallClock;
}
