namespace Tavo.Playtest.Play;

/// <summary>What a won day took, and what the player owned after it.</summary>
/// <param name="Presses">The generator presses that sent a tray.</param>
public sealed record DayReport(int Day, int Presses, int Moves, int Trashed, int Coins, int Energy, int Stars)
{
    public override string ToString() =>
        $"day {Day,3}: {Presses,3} presses, {Moves,3} moves, {Trashed,2} trashed, {Coins,5} coins, {Energy,3} energy, {Stars,2} stars";
}
