namespace Tavo.Playtest.Driving;

/// <summary>A clock that moves only when told, backwards too, as a player's can.</summary>
public sealed class WallClock : TimeProvider
{
    private DateTimeOffset now = new(2030, 6, 1, 9, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan span) => now += span;
}
