namespace Tavo.Hud;

// The generator buttons and the lock cards, both made anew for every day.
public sealed partial class PanelGame
{
    /// <summary>One for each of the day's categories, in their order.</summary>
    public readonly List<CategoryGenerateButton> categoryButtons = [];

    /// <summary>The cards in the order in which they open: row by row, and from the top within a row.</summary>
    public readonly List<BoardLock> boardLocks = [];

    public required Template<CategoryGenerateButton> categoryButtonPrefab;
    public required Row categoryButtonsHolder;
    public required Template<BoardLock> boardLockPrefab;
    public required Row[] rows;

    public void SetCategoryButtons()
    {
        categoryButtonsHolder.Node.DestroyChildren();
        categoryButtons.Clear();
        foreach (int category in Game.currentLevel.property.levelCategories)
        {
            categoryButtons.Add(categoryButtonPrefab.Spawn(categoryButtonsHolder.Node));
            categoryButtons[^1].Set(category);
        }

        categoryButtonsHolder.Arrange();
    }

    public void IndicateCategoryButtonForHelp(int index) => categoryButtons[index].HelpIndication();

    public void InitBoardLocks()
    {
        ResetRows();
        bool nextFound = false;
        foreach (var (holder, row) in rows.Zip(Game.properties.lockRows))
        {
            foreach (var info in row.locks)
            {
                bool isNext = !nextFound && info.unlockDay - 1 >= Game.LevelIndex;
                nextFound |= isNext;

                var card = boardLockPrefab.Spawn(holder.Node);
                card.Node.Size = holder.Node.Size with { Y = holder.Node.Size.Y / row.locks.Length };
                card.Init(info, isNext);
                boardLocks.Add(card);
            }

            holder.Arrange();
        }
    }

    public void ResetRows()
    {
        foreach (var row in rows)
            row.Node.DestroyChildren();
        boardLocks.Clear();
    }

    public void ActivateNextLock(BoardLock unlockedLock) => boardLocks.ElementAtOrDefault(boardLocks.IndexOf(unlockedLock) + 1)?.Activate();
}
