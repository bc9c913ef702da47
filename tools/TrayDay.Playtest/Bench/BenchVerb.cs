using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;
using Tavo.Playtest.Driving;
using Tavo.Playtest.Gallery;
using Tavo.Playtest.Play;

namespace Tavo.Playtest.Bench;

/// <summary>Measures the game against its goals for speed and memory. Run it in Release, on a machine that is otherwise quiet.</summary>
internal static class BenchVerb
{
    private const float MeasuredSeconds = 10;
    private const int SlowSavesEach = 8;
    private const int DrawnDays = 2;

    private static readonly TimeSpan SlowFlush = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// Window sizes that hitches are measured at, each with the longest that a frame may take there: two refreshes, and
    /// three beyond 1920x1080, which fewer desktops have.
    /// </summary>
    private static readonly (SKSizeI Size, double LongestFrame)[] MeasuredSizes =
        [(new(1280, 720), 33), (new(1920, 1080), 33), (new(2560, 1440), 50)];

    public static Command Command()
    {
        var command = new Command("bench", "Measures frame times, allocations, hitches and memory.");
        command.SetAction(_ =>
        {
            // Hitches come first, while nothing has been compiled or cached, as in a player's first minutes.
            var goals = new Goals();
            Hitches(goals);
            FullBoard(goals);
            LongRun(goals);
            return goals.AllMet ? 0 : 1;
        });
        return command;
    }

    private static void Hitches(Goals goals)
    {
        using var game = Table.OnDay(6).WithOrders("soda").WithTrays("soda*5", "burger*2", "fries coffee")
            .WithLive("trash_capacity", 0).WithPreference("tutorialCompleted", 1).Lay();
        using var meter = new FrameMeter(game, [.. MeasuredSizes.Select(measured => measured.Size)]);
        var launching = Stopwatch.StartNew();
        game.Launch();
        double boot = launching.Elapsed.TotalSeconds;
        meter.Attach();

        // In a window a frame takes at least one refresh, however quickly it is done.
        var launch = meter.RecordEach(() => game.RunUntil(() => game.IsStarted))[..^1];
        double frames = launch.Max(size => size.Sum(frame => Math.Max(frame.Total / 1000, GameRun.FrameSeconds)));
        goals.AtMost("launch to a playable board, without the window", boot + frames, 3, "s");
        game.Settle();
        goals.Show("painting ahead at all three sizes, left after the launch", meter.AwaitPaintingAhead(), "s");

        Longest("a save", () => game.Click(game.Generator()));
        SlowSaves(goals, game, meter);
        Longest("settings, first opening", () => game.Click(game.Hud.btnSettings));
        game.Click(MenuManager.PanelSettings.btnClose);
        Longest("energy offer, first opening", () => game.Click(game.Find("Buy energy")));
        game.Click(MenuManager.PanelBuyEnergy.closeButton);
        Longest("trash offer, first opening", () => game.Click(game.Hud.trashButton));
        game.Click(MenuManager.PanelTrashOffer.closeButton);
        Longest("a serve and the win", () => game.Click(game.Customer(0).giveButton));
        Longest("day complete, first opening", () => game.RunUntil(() => MenuManager.PanelCompleted.btnNextLevel.Node.ActiveInScene));
        Longest("main menu, first opening", () => game.Click(MenuManager.PanelCompleted.btnNextLevel));
        Longest("a level start", () => game.Click(game.Find("Play")));

        // A player looks at a screen for a moment before pressing anything, and meanwhile the next screens are painted ahead.
        void Longest(string what, Action action)
        {
            meter.AwaitPaintingAhead();
            var sizes = meter.RecordEach(() =>
            {
                action();
                game.Run(1);
            });
            var longest = sizes.Select((frames, i) => (Name(MeasuredSizes[i].Size), frames.Max(frame => frame.Total), MeasuredSizes[i].LongestFrame));
            goals.AtMostEach($"longest frame: {what}", [.. longest], "ms");
        }
    }

    private static string Name(SKSizeI size) => $"{size.Width}x{size.Height}";

    /// <summary>Saves in turn on a fast disk and on one that takes as long to flush as a spinning disk does.</summary>
    private static void SlowSaves(Goals goals, GameRun game, FrameMeter meter)
    {
        var longest = new List<double>[] { [], [] };
        for (int save = 0; save < 2 * SlowSavesEach; save++)
        {
            bool slow = save % 2 == 1;
            game.Data.FlushToDisk = slow ? _ => Thread.Sleep(SlowFlush) : _ => { };
            int writes = game.Data.WriteCount;
            longest[save % 2].Add(meter.Record(() =>
            {
                game.Click(game.Generator());
                game.Run(1);
            }).Max(frame => frame.Total));
            if (game.Data.WriteCount == writes)
                throw new PlaytestException($"A press of the generator saved nothing: press {save}, {game.Describe()}");
            game.Data.AwaitBackups();
        }

        game.Data.FlushToDisk = _ => { };
        var (fast, slowest) = (Goals.Median(longest[0]), Goals.Median(longest[1]));
        goals.Spread($"longest frame: a save, {SlowSavesEach} times", longest[0], "ms");
        goals.Spread($"longest frame: a save, {SlowFlush.TotalMilliseconds:0} ms a flush, {SlowSavesEach} times", longest[1], "ms");
        goals.AtMost("a save on the slow disk against one on the fast disk, medians", slowest - fast, 5, "ms more");
    }

    private static void FullBoard(Goals goals)
    {
        using var game = BoardPictures.FullBoard().Start();
        using var meter = new FrameMeter(game);
        meter.Attach();
        RainCoins();
        game.Run(MeasuredSeconds);

        var idle = meter.Record(() => game.Run(MeasuredSeconds));
        meter.TimesFloor = true;
        var paying = meter.Record(RainCoins);
        meter.DrawsChangesOnly = false;
        var whole = meter.Record(RainCoins);
        meter.DrawsChangesOnly = true;
        meter.TimesFloor = false;
        var floor = paying.Concat(whole).Select(frame => frame.Floor);

        goals.Spread("update, 24 trays with coins in flight", paying.Select(frame => frame.Update), "ms", goalForMedian: 0.3);
        goals.Spread("drawing floor: a backdrop and 250 bitmaps", floor, "ms");
        goals.Spread("drawing at 1280x720, idle", idle.Select(frame => frame.Draw), "ms");
        goals.Spread("drawing at 1280x720, coins in flight", paying.Select(frame => frame.Draw), "ms");
        goals.Spread("drawing at 1280x720, coins in flight, every pixel anew", whole.Select(frame => frame.Draw), "ms");
        OverFloor("drawing with coins in flight, over the floor", paying, 1.25);
        OverFloor("drawing with coins in flight, every pixel anew, over the floor", whole, 2.5);
        goals.AtMost("allocated a frame, idle", idle.Average(frame => frame.Bytes), 100, "bytes");

        var player = new SensiblePlayer(game);
        var day = meter.Record(() => player.PlayDay());
        goals.Spread("update and drawing, a whole day of play", day.Select(frame => frame.Total), "ms");
        goals.AtMost("allocated a frame, a whole day of play", day.Average(frame => frame.Bytes), 2048, "bytes");

        // Each frame is set against the floor drawn just before it, so that both meet the machine in the same state.
        void OverFloor(string what, List<FrameCost> frames, double goal) =>
            goals.AtMost(what, Goals.Median(frames.Select(frame => frame.OverFloor)), goal, "times, median of the frames");

        // As many coins as a customer with three foods pays, every second.
        void RainCoins()
        {
            for (int second = 0; second < MeasuredSeconds; second++)
            {
                game.Hud.OrderCompletePayment(game.Customer(1).Node, Game.Instance.earnings.Record(Resources.Currency.Coins, 40));
                game.Run(1);
            }
        }
    }

    /// <summary>
    /// Plays 100 days without a window, but for two days drawn at each end. Drawing every day would take minutes; as it is,
    /// the renderer has to let go of what the early days showed, as it would have every day in between.
    /// </summary>
    private static void LongRun(Goals goals)
    {
        using var game = new GameRun().Start();
        using var meter = new FrameMeter(game);
        var player = new SensiblePlayer(game);
        var (undrawn, clock) = (TimeSpan.Zero, new Stopwatch());
        var early = FootprintAfter(40);
        var late = FootprintAfter(100);

        goals.AtLeast($"speed without a window, {100 - (2 * DrawnDays)} days", undrawn / clock.Elapsed, 300, "times real time");
        Growth("MB of managed memory and rasters", early.Bytes / (1 << 20), late.Bytes / (1 << 20));
        Growth("nodes beside the trays", early.Nodes, late.Nodes);

        void Growth(string what, double from, double to) =>
            goals.AtMost($"{what}, day 40 to 100, {from:0.#} to {to:0.#}", to / from, 1.1, "times");

        // How many trays a day leaves behind is luck, and they are bounded by the belts, so they are left out of the count.
        (double Bytes, int Nodes) FootprintAfter(int day)
        {
            var start = game.Played;
            clock.Start();
            while (game.Day < day - DrawnDays + 1)
                player.PlayDay();
            clock.Stop();
            undrawn += game.Played - start;

            meter.Attach();
            while (game.Day <= day)
                player.PlayDay();
            game.Run(5).Log.Clear();
            meter.Detach();
            game.Log.TrimExcess();
            int nodes = Count(game.App.Root) - game.Board.containers.Sum(tray => Count(tray.Node));
            return (GC.GetTotalMemory(forceFullCollection: true) + meter.RasterBytes, nodes);
        }

        static int Count(Node node) => 1 + node.Children.Sum(Count);
    }
}
