using System.Globalization;
using Tavo.Board;
using Tavo.Data;
using Tavo.Meta;
using Tavo.Playtest.Driving;
using Tavo.Resources;

namespace Tavo.Playtest.Monkey;

/// <summary>
/// Watches what the player owns: never less than nothing, one star for each day, and the same after a clean quit as before it.
/// </summary>
internal sealed class Accountant
{
    /// <summary>The game logs this when the player is loaded and nothing has been played yet.</summary>
    private const string Loaded = "game-init-completed";

    private const int BonusTrayReward = 5;

    private static readonly string[] Debts = ["coins_owed", "energy_owed", "stars_owed"];

    private readonly GameRun run;
    private bool isLoaded;

    /// <summary>Those that did not come out of a damaged file below zero.</summary>
    private string[] soundDebts = [];
    private Books? closedBooks;
    private (int Day, int Stars) lastFrame;

    /// <summary>Whether today's star has been given; null when that is not known.</summary>
    private bool? starGiven;

    public Accountant(GameRun run)
    {
        this.run = run;
        run.OnBoot += () =>
        {
            isLoaded = false;
            soundDebts = Array.FindAll(Debts, debt => run.App.Preferences.GetInt(debt) >= 0);
            run.App.Log.Logged += OnLogged;
        };
    }

    public int DaysWon { get; private set; }

    /// <summary>After a kill or with damaged files, the game may rightly come back with less than it had.</summary>
    public void Forget() => (closedBooks, starGiven) = (null, null);

    /// <summary>Quits the game. The next launch has to open the books as they are closed here.</summary>
    public void Quit()
    {
        run.App.Quit();
        if (isLoaded)
            closedBooks = ReadBooks();
        run.Kill();
    }

    /// <summary>Quits, launches and touches nothing, to see that the game does not hand out again what it has given already.</summary>
    public void AuditRelaunch()
    {
        if (!isLoaded || Game.LevelIndex == 0)
        {
            Quit();
            return;
        }

        var (coinsDue, energyDue) = StillToEarn();
        var board = Prefs.InLevel.Value == 1 ? Level.current : null;
        var (served, closedTrays) =
            (board?.currentOrdersAmount, board?.completedContainers.Count(tray => tray.type == ContainerType.normal));
        var savedTrays = DataController.Instance.playerData.board.lines.SelectMany(line => line.containers).ToList();
        Quit();
        var before = closedBooks!;

        run.Start();
        Require(served is null || served == run.Board.currentOrdersAmount,
            $"{served} orders were served before the quit, and are not after it");
        run.Run(5);
        Require(closedTrays is null || closedTrays <= run.Board.completedContainers.Count,
            $"Of {closedTrays} closed trays, some were lost over the quit");

        // Trays that the day has no use for are cleared away as it starts, for a coin each.
        coinsDue += savedTrays.Count(IsOfNoUse) * Game.properties.emptyContainerTrashPrice;
        Compare(before, coinsDue, energyDue);

        static bool IsOfNoUse(ContainerData tray) => Level.current is { } today
            && (tray.tiles[0] == TileData.Empty
                || tray.tiles.Exists(item => item.IsFood() && !today.CheckLevelCategoriesContains(item.categoryIndex)));
    }

    public void Check()
    {
        if (!isLoaded)
            return;

        if (Game.Coins < 0 || Game.Stars < 0 || run.Energy < 0 || Level.current?.currentTrashCapacity < 0)
            Require(false, "A balance is below zero");
        foreach (string debt in soundDebts)
            Require(run.App.Preferences.GetInt(debt) >= 0, "More was paid than was owed");

        // A day counter that damage has put at its limit no longer tells one day from the next.
        var now = (run.Day, Stars: run.StarsOwned);
        if (now.Day > IntPref.Largest)
            starGiven = null;

        if (now.Stars > lastFrame.Stars)
        {
            Require(starGiven != true && now.Stars == lastFrame.Stars + 1, "A day gave more than one star");
            starGiven = true;
            DaysWon++;
        }

        if (now.Day != lastFrame.Day)
        {
            Require(starGiven != false && now.Day == lastFrame.Day + 1, "A day was passed without its star");
            starGiven = false;
        }

        lastFrame = now;
    }

    /// <summary>
    /// What the game will pay without another press: for a won day, a finished area and trays that are full of coins or energy.
    /// </summary>
    private static (int Coins, int Energy) StillToEarn()
    {
        var save = DataController.Instance.playerData;
        var gift = save.metaAreas.ElementAtOrDefault(save.currentAreaIndex) is { completed: false } area
            && area.metaGroups.Skip(1).All(IsBought)
            ? AreaReward.Parse(area.rewards)
            : [];
        int dayReward = Game.Instance.IsDayWon && Prefs.DayRewarded.Value == 0 ? Game.Instance.constReward : 0;
        return (Due(AreaReward.Coin, TileData.Coin) + dayReward, Due(AreaReward.Energy, TileData.Energy));

        static bool IsBought(MetaImageGroup_Data group) => group.completed || group.metaImages.All(image => image.unlocked);

        int Due(string key, TileData item) => gift.Where(reward => reward.Key == key).Sum(reward => reward.Amount)
            + (BonusTrayReward * (Level.current?.containers.Count(tray => tray.tilePositions.TrueForAll(slot => slot.Item == item)) ?? 0));
    }

    private void OnLogged(string message)
    {
        if (!message.Contains(Loaded, StringComparison.Ordinal))
            return;

        isLoaded = true;
        lastFrame = (run.Day, run.StarsOwned);
        if (closedBooks is not { } before)
            return;
        var after = ReadBooks();
        Require((after.Day, after.Stars, after.Pieces) == (before.Day, before.Stars, before.Pieces),
            $"The game quit with {before} and came back with {after}");
        Compare(before, 0, 0);
    }

    private void Compare(Books before, int coinsDue, int energyDue)
    {
        var after = ReadBooks();

        // The first day starts afresh, and so may its coins.
        bool coinsAgree = Game.LevelIndex == 0 || (after.Coins >= before.Coins && after.Coins <= before.Coins + coinsDue);

        // A stock that has never been touched is full, whatever the live values now say that is.
        bool energyAgrees = Prefs.TotalEnergy.Or(-1) < 0
            || (after.Energy >= before.Energy && after.Energy <= before.Energy + MostRegrown(before) + energyDue);
        Require(coinsAgree && energyAgrees, $"The game quit with {before} and came back with {after}");
    }

    private double MostRegrown(Books before)
    {
        var energy = EnergyManager.current.resource;
        double units = 1 + (Math.Max((run.Clock.GetUtcNow() - before.GrowingSince).TotalSeconds, 0) / energy.restoreDuration);
        return Math.Clamp(energy.maxEnergy - before.Stock, 0, units);
    }

    private Books ReadBooks() => new(
        run.Day,
        Math.Min(run.CoinsOwned, IntPref.Largest),
        Math.Min(run.EnergyOwned, IntPref.Largest),
        Math.Min(run.StarsOwned, IntPref.Largest),
        DataController.Instance.playerData.metaAreas.SelectMany(area => area.metaGroups)
            .Sum(group => group.metaImages.Count(image => image.unlocked)),
        run.Energy,
        DateTimeOffset.TryParse(Prefs.NextEnergyTime.Value, CultureInfo.InvariantCulture, out var due) && due < run.Clock.GetUtcNow()
            ? due
            : run.Clock.GetUtcNow());

    private void Require(bool holds, string fault)
    {
        if (!holds)
            throw new PlaytestException($"{fault}. {run.Describe()}");
    }

    private sealed record Books(int Day, int Coins, int Energy, int Stars, int Pieces, int Stock, DateTimeOffset GrowingSince);
}
