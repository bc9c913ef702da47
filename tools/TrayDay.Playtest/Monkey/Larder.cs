using Tavo.Board;
using Tavo.Data;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Monkey;

/// <summary>Sees that the foods a player had when the game ended come onto the board again, be it to be thrown out.</summary>
internal sealed class Larder(GameRun run, IEnumerable<TileData> foods)
{
    private readonly List<TileData> awaited = [.. foods];
    private readonly HashSet<Container> seen = [];

    /// <summary>What the next launch owes. It has no ice and no shut boxes, and nothing of the first day.</summary>
    public IEnumerable<TileData> Foods => Game.LevelIndex == 0
        ? []
        : (Level.current?.containers ?? []).Where(tray => tray.type == ContainerType.normal || tray.isRevealing)
            .SelectMany(FoodsOf).Concat(awaited);

    public void Check()
    {
        if (awaited.Count == 0 || Level.current is not { } board)
            return;

        foreach (var food in run.TraysInSight.Where(seen.Add).SelectMany(FoodsOf))
            awaited.Remove(food);
        if (awaited.Count > 0 && !board.IsRestoring)
            throw new PlaytestException($"The relaunch lost {string.Join(' ', awaited.Select(Table.NameOf))}. {run.Describe()}");
    }

    private static IEnumerable<TileData> FoodsOf(Container tray) =>
        tray.tilePositions.Select(slot => slot.Item).Where(item => item.IsFood());
}
