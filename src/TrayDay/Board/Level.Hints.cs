/*
 * Counts down while the player is idle outside trash mode, and at zero shows one hint and starts
 * over. OnFrame drives HelpUpdate, and a tap on a tray refills the timer through ResetHelpTimer.
 * The countdown runs only while helpActive is set; HelpPlayer clears it and has ActivateHelpTimer
 * set it again after a delay.
 */
namespace Tavo.Board;

// What an idle player is shown: a move if there is one, else the generator to press, else the trash.
public sealed partial class Level
{
    private float helpTimer;
    private bool helpActive;

    public void ResetHelpTimer() => helpTimer = Tuning.helpDuration;

    /// <summary>The generator whose category the shown orders lack most; the first of them in a tie.</summary>
    public int GetCategoryButtonIndexForHelp()
    {
        var missing = activeOrders.SelectMany(order => order.orderTargets).Where(target => !target.ready).ToList();
        // The result is a position in levelCategories, not a category number: with categories [5,
        // 2] and missing foods of 2, 2 and 5, the counts are 1 and 2, so it is 1.
        return property.levelCategories.Index().MaxBy(button => missing.Count(target => target.Item.categoryIndex == button.Item)).Index;
    }

    private void ActivateHelpTimer() => helpActive = true;

    private void HelpUpdate()
    {
        if (inTrashMode || !helpActive)
            return;
        helpTimer -= Time.Delta;
        if (helpTimer <= 0)
            HelpPlayer();
    }

    private void HelpPlayer()
    {
        helpActive = false;
        if (FindMatchingPairs() is { Count: > 0 } pairs)
        {
            var (first, second) = Dice.Pick(pairs);
            foreach (var tile in first.SelectTilesToMove().Concat(second.SelectTilesToMove()))
                tile.HelpIndication();
        }
        else if (Enumerable.Range(0, lineContainers.Count).Any(CheckSpawnForLine))
        {
            Hud.IndicateCategoryButtonForHelp(GetCategoryButtonIndexForHelp());
        }
        else
        {
            Hud.HelpIndicateForTrash();
        }

        ResetHelpTimer();
        After(1, ActivateHelpTimer);
    }

    private List<MatchingContainerPair> FindMatchingPairs()
    {
        // Empty trays must stay out, as their equal TopItem, TileData.Empty, would pair them.
        var open = containers.FindAll(tray => tray is { completed: false, type: ContainerType.normal, isEmpty: false });
        var pairs = new List<MatchingContainerPair>();
        foreach (var first in open)
        {
            foreach (var second in open)
            {
                // One of the two may be full, since its run can still move to the other.
                if (first != second && first.TopItem == second.TopItem && !(first.isFull && second.isFull))
                    pairs.Add(new MatchingContainerPair(first, second));
            }
        }

        return pairs;
    }

    private readonly record struct MatchingContainerPair(Container firstContainer, Container secondContainer);
}
