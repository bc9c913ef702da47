using System.Globalization;
using System.Text.Json.Nodes;
using Tavo.Board;
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Orders;
using Tavo.Tuning;

namespace Tavo.Playtest.Driving;

/// <summary>
/// Lays the table for a test or a picture: it writes the files of a player who left in the middle of a day, and launches
/// the real game on them. Chance extras (ice, boxes, bonus items, VIPs, tips) are off unless a live value turns them on.
/// </summary>
/// <remarks>
/// Foods go by the name of their picture, beside "coin" and "energy". A tray reads from the bottom, as in "burger*2 fries";
/// an order is its foods, as in "burger soda", and "done burger" has been served.
/// </remarks>
public sealed class Table
{
    private static readonly Lazy<List<(string Name, TileData Item)>> Items = new(ReadCatalogue);

    private readonly GameRun run;
    private readonly PlayerData save = new() { firstOpen = true };

    private Table(GameRun run, int day)
    {
        this.run = run;
        WithPreference("uiLevelText", day - 1).WithPreference("levelIndex", day - 1).WithPreference("in_level", 1);
        WithPreference("order_served", 5).WithPreference("meta_tutorial_completed", 1);
        WithLive("s_container_total_percentage", 0).WithLive("min_tray_second_level", 0);
        WithLive("first_level_for_bonus_tiles", 999).WithLive("first_vip_customer_level", 999).WithLive("first_tip_customer_level", 999);
    }

    public static Table OnDay(int day, int seed = 1) => new(new GameRun(seed), day);

    public static TileData Item(string name) => Items.Value.Single(entry => entry.Name == name).Item;

    public static string NameOf(TileData item) => Items.Value.Single(entry => entry.Item == item).Name;

    /// <summary>A tray's items in the form that <see cref="WithTrays"/> takes.</summary>
    public static string Describe(Container tray) => Describe(tray.tilePositions.Select(slot => slot.Item));

    /// <summary>The same, for the slots of a tray from the bottom.</summary>
    public static string Describe(IEnumerable<TileData> slots)
    {
        var runs = new List<(string Name, int Count)>();
        foreach (string name in slots.Where(item => item != TileData.Empty).Select(NameOf))
        {
            if (runs is [.., var last] && last.Name == name)
                runs[^1] = (name, last.Count + 1);
            else
                runs.Add((name, 1));
        }

        return string.Join(' ', runs.Select(entry => entry.Count == 1 ? entry.Name : $"{entry.Name}*{entry.Count}"));
    }

    /// <summary>An order's foods in the form that <see cref="WithOrders"/> takes.</summary>
    public static string Describe(Order order) => string.Join(' ', order.orderTargets.Select(target => NameOf(target.Item)));

    public Table WithOrders(params string[] orders)
    {
        save.board.orders.AddRange(orders.Select((order, position) => new OrderData
        {
            faceID = position % 10,
            isCompleted = order.StartsWith("done ", StringComparison.Ordinal),
            orderTargets = [.. Parse(order.Replace("done ", "")).Select(food => new OrderTargetData(food.tileIndex, food.categoryIndex))],
        }));
        return this;
    }

    /// <summary>Tray n goes to line n, and the seventh behind the first.</summary>
    public Table WithTrays(params string[] trays)
    {
        foreach (var (position, tray) in trays.Index())
            WithLine(position % Properties.LineCount, tray);
        return this;
    }

    /// <summary>Puts trays on one line, from the front.</summary>
    public Table WithLine(int line, params string[] trays)
    {
        while (save.board.lines.Count < Properties.LineCount)
            save.board.lines.Add(new LineData());
        save.board.lines[line].containers.AddRange(trays.Select(tray => new ContainerData
        {
            tiles = [.. Parse(tray).Concat(Enumerable.Repeat(TileData.Empty, Properties.LargestTray)).Take(Properties.LargestTray)],
        }));
        return this;
    }

    public Table WithPreference(string key, JsonNode value) =>
        With(run => run.EditFile(PreferenceStore.FileName, json => json[key] = value));

    public Table WithLive(string key, JsonNode value) => With(run => run.SetLiveValue(key, value));

    public Table WithSave(Action<PlayerData> change) => With(_ => change(save));

    /// <summary>The player left between two days, so the launch leads to the main menu.</summary>
    public Table InMenu() => WithPreference("in_level", 0);

    public Table With(Action<GameRun> prepare)
    {
        prepare(run);
        return this;
    }

    /// <summary>Writes the files, and leaves the launch to the caller.</summary>
    public GameRun Lay()
    {
        run.WriteFile(DataController.originName, SaveFormat.Write(save));
        return run;
    }

    /// <summary>Launches the game and waits until the board, if there is one, has come to rest.</summary>
    public GameRun Start()
    {
        Lay().Start();
        return Level.current is null ? run : run.Settle();
    }

    private static IEnumerable<TileData> Parse(string items) => items.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('*'))
        .SelectMany(
            entry => Enumerable.Repeat(Item(entry[0]), entry is [_, var count] ? int.Parse(count, CultureInfo.InvariantCulture) : 1));

    private static List<(string Name, TileData Item)> ReadCatalogue()
    {
        var properties = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Properties.json")))!;
        var foods = properties["categories"]!.AsArray().SelectMany((category, c) => category!["tileElements"]!.AsArray()
            .Select((food, i) => (Path.GetFileName((string)food!["sprite"]!), TileData.Food(c, i))));
        return [.. foods, ("coin", TileData.Coin), ("energy", TileData.Energy)];
    }
}
