using Tavo.Board;
using Tavo.Data;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Monkey;

/// <summary>
/// Watches what the player owns: never less than nothing, one star for each day, coins as the <see cref="CoinLedger"/> has
/// them, the same after a quit or a kill between frames, and no less after a kill between two writes. A relaunch has to
/// read the board that the player saw at the quit or the kill, or that a write of the frame it was killed in saved.
/// </summary>
internal sealed partial class Accountant
{
    /// <summary>The game logs this when the player is loaded and nothing has been played yet.</summary>
    private const string Loaded = "game-init-completed";

    private static readonly string[] Debts = ["coins_owed", "energy_owed", "stars_owed"];

    private readonly GameRun run;
    private readonly Regrowth regrowth;

    /// <summary>Those that did not come out of a damaged file below zero.</summary>
    private string[] soundDebts = [];

    /// <summary>There is none until the player is loaded.</summary>
    private CoinLedger? ledger;
    private Larder larder;

    public Accountant(GameRun run)
    {
        this.run = run;
        larder = new Larder(run, []);
        regrowth = new Regrowth(run);
        run.Data.Replacing += OnReplacing;
        run.OnBoot += () =>
        {
            ledger = null;
            regrowth.Loaded();
            soundDebts = Array.FindAll(Debts, debt => run.App.Preferences.GetInt(debt) >= 0);
            run.App.Log.Logged += OnLogged;
        };
    }

    public int DaysWon { get; private set; }

    public void Check()
    {
        if (ledger is null)
            return;

        if (Game.Coins < 0 || Game.Stars < 0 || run.Energy < 0 || Level.current?.currentTrashCapacity < 0)
            Require(false, "A balance is below zero");
        foreach (string debt in soundDebts)
            Require(run.App.Preferences.GetInt(debt) >= 0, "More was paid than was owed");
        ledger.Check();
        larder.Check();

        var (before, now) = (recent[^1].Books, Books.Read(run));
        int days = now.Day - before.Day, stars = Math.Max(now.Stars - before.Stars, 0);
        DaysWon += days;

        // A count that damage has put at its limit no longer rises.
        if (Math.Max(now.Day, now.Stars) < IntPref.Largest && (days, stars) is not ((0, 0) or (1, 1)))
            Require(false, $"{days} days gave {stars} stars");
        Remember(now);
    }

    private void OnLogged(string message)
    {
        if (!message.Contains(Loaded, StringComparison.Ordinal))
            return;

        var books = Books.Read(run);
        var kept = ending?.Moments.FindLast(moment => ending.MayPayTwice ? books.Covers(Owed(moment)) : books.Matches(Owed(moment)));
        Require(
            ending is null || kept is not null,
            $"The game was {ending?.How} with {ending?.Moments[^1].Books} and came back with {books}");

        // The game has read the save and not yet laid out its board, which has to be one that the player saw.
        string saved = Describe(DataController.Instance.playerData.board);
        Require(
            ending?.Board is not { } board || board == saved,
            $"The game was {ending?.How} with the board {ending?.Board} and came back with {saved}");

        (ledger, larder, ending) = (new CoinLedger(run), new Larder(run, kept?.Foods ?? []), null);
        recent.Clear();
        Remember(books);

        // Energy that the clock brought and the files lack is there at once only if the clock is past its time once more.
        Books Owed(Moment moment)
        {
            var now = run.Clock.GetLocalNow();
            int early = ending.Unstored.Count(unit => unit.At <= moment.Time && unit.Due >= now);
            return moment.Books with { Energy = moment.Books.Energy - early };
        }
    }

    private void Require(bool holds, string fault)
    {
        if (!holds)
            throw new PlaytestException($"{fault}. {run.Describe()}");
    }
}
