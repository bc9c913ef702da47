using Tavo.Data;

namespace Tavo.Board;

// The shuffle deals the food of the settled trays out anew over the same slots. Coins and energy stay where they are.
public sealed partial class Level
{
    private const int LargestGroup = 3;

    private Tween? checkAfterShuffle;

    /// <summary>In play, and the shuffle that the tuning asks for would move some food, which is worth paying for.</summary>
    public bool CheckCanShuffle() =>
        Game.state == GameState.play && CanChange(Tuning.duplicateTilePositionCount <= 0 ? SinglesToDeal() : RunsToDeal());

    public void ShuffleBoard()
    {
        UnSelectCurrentContainer();
        Deal(SinglesToDeal(), checkAfter: Tuning.tileJumpDuration + 0.1f);
    }

    /// <summary>Keeps short runs together: each goes where another run of its own length was.</summary>
    public void ShuffleBoardForDuplicates()
    {
        UnSelectCurrentContainer();
        Deal(RunsToDeal(), checkAfter: Tuning.tileJumpDuration * 0.1f);
    }

    /// <summary>A group changes places only with one of its own length, so it takes two such groups of other food.</summary>
    private static bool CanChange(List<List<TilePosition>> groups) => groups.GroupBy(group => group.Count)
        .Any(sameLength => sameLength.Any(group => !FoodOf(group).SequenceEqual(FoodOf(sameLength.First()))));

    private static IEnumerable<TileData> FoodOf(List<TilePosition> group) => group.Select(slot => slot.Item);

    private List<List<TilePosition>> SinglesToDeal() => SlotsToShuffle().ConvertAll(slot => new List<TilePosition> { slot });

    private List<List<TilePosition>> RunsToDeal()
    {
        var groups = new List<List<TilePosition>>();
        foreach (var slot in SlotsToShuffle())
        {
            if (groups is [.., { Count: < LargestGroup } last] && last[0].Item.tileIndex == slot.Item.tileIndex)
                last.Add(slot);
            else
                groups.Add([slot]);
        }

        return groups;
    }

    private List<TilePosition> SlotsToShuffle() =>
    [
        .. containers
            .Where(tray => tray is { enteredBoard: true, completed: false, IsClosedBox: false })
            .Where(tray => !tray.inAnimation_Shaking && !tray.inAnimation_TilesMovingToContainer)
            .SelectMany(tray => tray.tilePositions)
            .Where(slot => slot.Item.IsFood()),
    ];

    private void Deal(List<List<TilePosition>> groups, float checkAfter)
    {
        foreach (var sameSize in groups.GroupBy(group => group.Count))
        {
            var tiles = PrototypeTools.ShuffleList(sameSize.ToList()).SelectMany(group => group.Select(slot => slot.tile!)).ToList();
            foreach (var (tile, slot) in tiles.Zip(sameSize.SelectMany(group => group)))
            {
                tile.Selected();
                tile.MoveToNewContainer(slot, forShuffle: true, delay: 0, isLastTile: true, movingTilesCount: -1);
            }
        }

        SaveAllLinesData();
        checkAfterShuffle?.Stop();
        checkAfterShuffle = After(checkAfter, CheckAfterShuffle);
    }

    private void CheckAfterShuffle()
    {
        foreach (var tray in containers.FindAll(tray => !tray.IsClosedBox))
            tray.CheckComplete(completeImmediate: false);
    }
}
