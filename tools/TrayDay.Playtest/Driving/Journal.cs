namespace Tavo.Playtest.Driving;

/// <summary>The last things that a player did, for the report of a failure.</summary>
public sealed class Journal(GameRun run)
{
    private const int Kept = 30;

    private readonly Queue<(TimeSpan Time, string Action)> entries = new();

    public IEnumerable<string> Lines => entries.Select(entry => $@"{entry.Time:hh\:mm\:ss\.ff}  {entry.Action}");

    public void Note(string action)
    {
        if (entries.Count == Kept)
            entries.Dequeue();
        entries.Enqueue((run.Played, action));
    }
}
