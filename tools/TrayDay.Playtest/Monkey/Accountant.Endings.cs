using System.Globalization;
using Tavo.Board;
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Meta;
using Tavo.Playtest.Driving;
using Tavo.Resources;

namespace Tavo.Playtest.Monkey;

// The ways a launch can end, and what the next one has to find after each.
internal sealed partial class Accountant
{
    /// <summary>The preferences may be a second behind, and a stuttering frame, unless the save has been written since.</summary>
    private static readonly TimeSpan Lag = TimeSpan.FromSeconds(1.25);

    /// <summary>Every change of the books within the lag, and how they stood before it.</summary>
    private readonly List<Moment> recent = [];

    /// <summary>The files, and the saves made until then, before each write of this frame.</summary>
    private readonly List<(Dictionary<string, string> Files, int Saves, List<Regrowth.Unit> Unstored, string? Board)> writes = [];

    /// <summary>The frame of the last write, what it wrote, and the board in play that the save held after it.</summary>
    private (long Frame, string File, string? Board) lastWrite = (-1, "", null);

    private List<Cut>? cuts;
    private Ending? ending;
    private int saves;

    /// <summary>With damaged files or on another day, the game may rightly come back with less than it had.</summary>
    public void Forget() => ending = null;

    public void Quit()
    {
        run.App.Quit();
        if (ledger is not null && Now(Books.Read(run)) is var now)
            ending = new Ending("quit", [now], [], Board: now.Board);
        run.Kill();
    }

    /// <summary>Kills the game between frames, each of which has written all that it changed.</summary>
    public void Kill()
    {
        if (ledger is not null)
        {
            var moments = recent.FindAll(moment => moment.Saves == saves);
            ending = new Ending("killed", moments, regrowth.Unstored, Board: moments.LastOrDefault()?.Board);
        }
        run.Kill();
    }

    /// <summary>
    /// Lets play go on, and then kills the game as of one of the writes on the way: the files are put back as they stood
    /// just before it. Every kind of frame that wrote has the same chance, or nearly all would be presses of a generator.
    /// </summary>
    public bool KillBetweenWrites(Action play, Random dice)
    {
        var made = cuts = [];
        play();
        cuts = null;
        if (made.Count == 0)
            return false;

        var cut = dice.Pick([.. dice.Pick([.. made.GroupBy(cut => cut.Kind)])]);
        run.Journal.Note($"be {cut.Ending.How}");
        ending = cut.Ending;
        run.KillAt(cut.Files);
        return true;
    }

    /// <summary>
    /// Quits, launches and touches nothing, to see that the game does not hand out again what it has given already, and that
    /// it brings back each line's trays in their order and the very customers who were served.
    /// </summary>
    public void AuditRelaunch()
    {
        if (ledger is null || Game.LevelIndex == 0)
        {
            Quit();
            return;
        }

        var savedLines = DataController.Instance.playerData.board.lines.ConvertAll(line => line.containers.ConvertAll(tray => tray.tiles));
        var (before, (coinsDue, energyDue)) = (Books.Read(run), StillToEarn(savedLines));
        var (stock, growingSince) = (run.Energy, GrowingSince());
        var board = Prefs.InLevel.Value == 1 ? Level.current : null;
        var (served, closedTrays) =
            (board is null ? null : Served(board), board?.completedContainers.Count(tray => tray.type == ContainerType.normal));
        var shownLines = board is null ? [] : Snapshot(board);
        Quit();

        run.Start();
        if (served is not null && Served(run.Board) is var servedNow)
            Require(served == servedNow, $"Orders {served} were served before the quit, and orders {servedNow} after it");
        run.Run(5);
        Require(closedTrays is null || closedTrays <= run.Board.completedContainers.Count,
            $"Of {closedTrays} closed trays, some were lost over the quit");
        if (board is not null)
            CompareLines(shownLines);

        // Trays that the day has no use for are cleared away as it starts, for a coin each, those still to be restored too.
        coinsDue += savedLines.SelectMany(line => line).Count(IsOfNoUse) * Game.properties.emptyContainerTrashPrice;
        var after = Books.Read(run);
        var most = after with { Coins = before.Coins + coinsDue, Energy = before.Energy + energyDue + MostRegrown(stock, growingSince) };
        Require(most.Covers(after), $"The game quit with {before} and came back with {after}");

        static bool IsOfNoUse(List<TileData> tray) => Level.current is { } today
            && (tray[0] == TileData.Empty || tray.Exists(item => item.IsFood() && !today.CheckLevelCategoriesContains(item.categoryIndex)));
    }

    private static string Served(Level board) => Served(board.orders.ConvertAll(order => order.completed));

    private static string Served(List<bool> completed) => string.Join(' ', completed.Index().Where(entry => entry.Item).Select(entry => entry.Index));

    /// <summary>The trays of each line in the form of the save, which keeps only trays of food, each under its first line.</summary>
    private static List<List<List<TileData>>> Snapshot(Level board) => board.lineContainers.Select((trays, line) => trays
        .Where(tray => tray.BelongsInSnapshot && tray.lineIndexes[0] == line)
        .Select(tray => tray.tilePositions.ConvertAll(slot => slot.Item)).ToList()).ToList();

    /// <summary>What a relaunch has to bring back of the board in play, or nothing where the save keeps no board of the day.</summary>
    private static string? BoardInPlay() => Level.current is { IsRestoring: false } board && Prefs.InLevel.Value == 1 && Game.LevelIndex > 0
        ? Describe(Snapshot(board), Served(board))
        : null;

    private static string Describe(BoardData saved) =>
        Describe(saved.lines.ConvertAll(line => line.containers.ConvertAll(tray => tray.tiles)), Served(saved.orders.ConvertAll(order => order.isCompleted)));

    /// <summary>A board without trays reads the same, whether the save has lines for it or not.</summary>
    private static string Describe(List<List<List<TileData>>> lines, string served) => lines.TrueForAll(line => line.Count == 0)
        ? $"[] served [{served}]"
        : $"[{string.Join(" | ", lines.Select(line => string.Join(", ", line.Select(Table.Describe))))}] served [{served}]";

    /// <summary>
    /// Every line starts with the trays that it showed at the quit, in their order, but for those that leave as the day
    /// starts. Trays still to be restored at the quit, or a second day's, may follow them.
    /// </summary>
    private void CompareLines(List<List<List<TileData>>> shownLines)
    {
        run.RunUntil(() => !run.Board.IsRestoring);
        foreach (var (line, shown) in shownLines.Index())
        {
            string[] wanted = [.. shown.Where(Stays).Select(Table.Describe)];
            string[] found = [.. (run.Board.lineContainers.ElementAtOrDefault(line) ?? [])
                .Select(tray => tray.tilePositions.ConvertAll(slot => slot.Item)).Where(Stays).Select(Table.Describe)];
            Require(
                found.Take(wanted.Length).SequenceEqual(wanted),
                $"Line {line} showed [{string.Join(", ", wanted)}] at the quit and came back as [{string.Join(", ", found)}]");
        }

        // A tray full of one food stays, and one full of coins or energy pays and goes. An open tray goes for free if it is
        // empty or if its lowest food is not of today's.
        bool Stays(List<TileData> tray) => tray.TrueForAll(item => item == tray[0])
            ? tray[0].IsFood()
            : tray.FindIndex(item => item.IsFood()) is var lowest
                && (lowest < 0 || run.Board.CheckLevelCategoriesContains(tray[lowest].categoryIndex));
    }

    /// <summary>
    /// What the game will pay without another press: for a won day, a finished area and trays that are full of coins or energy,
    /// on the board or still to be restored from the save.
    /// </summary>
    private static (int Coins, int Energy) StillToEarn(List<List<List<TileData>>> savedLines)
    {
        var save = DataController.Instance.playerData;
        var area = save.metaAreas.ElementAtOrDefault(save.currentAreaIndex);
        bool dayIsDue = Game.Instance.IsDayWon && Prefs.InLevel.Value == 1;
        return (Due(AreaReward.Coin, TileData.Coin) + (dayIsDue ? Game.Instance.constReward : 0), Due(AreaReward.Energy, TileData.Energy));

        static bool IsBought(MetaImageGroup_Data group) => group.completed || group.metaImages.All(image => image.unlocked);

        int Due(string key, TileData item) =>
            (area is { completed: false } && area.metaGroups.Skip(1).All(IsBought) ? CoinLedger.GiftOf(area, key) : 0)
            + (CoinLedger.BonusTrayReward * Math.Max(
                Level.current?.containers.Count(tray => tray.tilePositions.TrueForAll(slot => slot.Item == item)) ?? 0,
                savedLines.SelectMany(line => line).Count(tray => tray.TrueForAll(slot => slot == item))));
    }

    private DateTimeOffset GrowingSince() =>
        DateTimeOffset.TryParse(Prefs.NextEnergyTime.Value, CultureInfo.InvariantCulture, out var due) && due < run.Clock.GetUtcNow()
            ? due
            : run.Clock.GetUtcNow();

    private int MostRegrown(int stock, DateTimeOffset since)
    {
        var energy = EnergyManager.current.resource;
        double units = 1 + (Math.Max((run.Clock.GetUtcNow() - since).TotalSeconds, 0) / energy.restoreDuration);
        return (int)Math.Clamp(energy.maxEnergy - stock, 0, units);
    }

    private Moment Now(Books books) => new(run.Played, saves, books, [.. larder.Foods], BoardInPlay());

    private void OnReplacing(string file)
    {
        var (frame, previous, written) = lastWrite.Frame == run.App.Frame ? lastWrite : (run.App.Frame, "", null);
        if (cuts is not null && ledger is not null)
            writes.Add((run.CopyProgress(), saves, regrowth.Unstored, written));
        if (file == DataController.originName)
        {
            // The save is written in a frame before a preference that changes while it is due, and that preference is
            // written next. Two writes of the save in a row are one change that reached it in two.
            Require(ledger is null || previous != file, "The save was written twice in a row in one frame");
            saves++;
            written = BoardInPlay() is null ? null : Describe(DataController.Instance.playerData.board);
        }

        if (file == PreferenceStore.FileName)
            regrowth.Stored();
        lastWrite = (frame, file, written);
    }

    private void Remember(Books books)
    {
        regrowth.Catch();
        var last = recent.LastOrDefault();
        var now = Now(books);
        if (writes.Count > 0)
            AddCuts(last!, now);
        if (last is null || (last.Books, last.Saves, last.Board) != (books, saves, now.Board) || now.Foods.Count != last.Foods.Count)
            recent.Add(now);
        while (recent is [_, var second, ..] && second.Time < run.Played - Lag)
            recent.RemoveAt(0);
    }

    /// <summary>
    /// The player has to own as much as at some moment with the same save. If there was none, the frame saved more than once,
    /// and may have given and taken in between.
    /// </summary>
    private void AddCuts(Moment before, Moment after)
    {
        var (was, now) = (before.Books, after.Books);
        string kind = $"{Math.Sign(now.Coins - was.Coins)} {Math.Sign(now.Energy - was.Energy)} {now.Stars - was.Stars} {writes.Count}";

        // Ice and boxes are in no save, so the coin for one that a new day throws out may come after the frame's last.
        int unsaved = run.TraysInSight.Count(tray => !tray.active && tray.type != ContainerType.normal);
        after = after with { Books = now with { Coins = now.Coins - (unsaved * Game.properties.emptyContainerTrashPrice) } };

        foreach (var (number, (files, made, unstored, written)) in writes.Index())
        {
            List<Moment> moments = [.. recent.Append(after).Where(moment => moment.Saves == made)];
            if (moments.Count == 0)
                moments.Add(after with { Books = was.Min(now), Foods = [] });

            // The board as the player saw it before the frame, or as an earlier write of the frame saved it, before a
            // preference that changed with the board on its way: a price recorded for a tray, or a charge for one.
            string how = $@"killed before write {number + 1} of {writes.Count} at {run.Played:hh\:mm\:ss\.ff}";
            cuts?.Add(new Cut(kind, files, new Ending(how, moments, unstored, MayPayTwice: true, written ?? before.Board)));
        }

        writes.Clear();
    }

    /// <param name="Saves">How often the save file had been written by then.</param>
    /// <param name="Board">The board in play as the save keeps it, if the save keeps it.</param>
    private sealed record Moment(TimeSpan Time, int Saves, Books Books, List<TileData> Foods, string? Board);

    /// <param name="Moments">The next launch has to find the player as at one of these.</param>
    /// <param name="Unstored">The energy that the clock had brought and the files lack.</param>
    /// <param name="Board">The board that the next launch has to read from the save, where it is known.</param>
    private sealed record Ending(
        string How, List<Moment> Moments, List<Regrowth.Unit> Unstored, bool MayPayTwice = false, string? Board = null);

    private sealed record Cut(string Kind, Dictionary<string, string> Files, Ending Ending);
}
