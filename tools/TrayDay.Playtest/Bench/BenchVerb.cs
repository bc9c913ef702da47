using System.CommandLine;
using System.Diagnostics;
using Tavo.Playtest.Driving;
using Tavo.Playtest.Gallery;
using Tavo.Playtest.Play;

namespace Tavo.Playtest.Bench;

/// <summary>Measures the game against its goals for speed and memory. Run it in Release, on a machine that is otherwise quiet.</summary>
internal static class BenchVerb
{
    private const float MeasuredSeconds = 10;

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
        using var meter = new FrameMeter(game);
        var launching = Stopwatch.StartNew();
        game.Launch();
        double boot = launching.Elapsed.TotalSeconds;
        meter.Attach();

        // In a window a frame takes at least one refresh, however quickly it is done.
        var launch = meter.Record(() => game.RunUntil(() => game.IsStarted));
        double frames = launch.Sum(frame => Math.Max(frame.Total / 1000, GameRun.FrameSeconds));
        goals.AtMost("launch to a playable board, without the window", boot + frames, 3, "s");
        game.Settle();

        Longest("a save", () => game.Click(game.Generator()));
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

        void Longest(string what, Action action) => goals.AtMost($"longest frame: {what}", meter.Record(() =>
        {
            action();
            game.Run(1);
        }).Max(frame => frame.Total), 50, "ms");
    }

    private static void FullBoard(Goals goals)
    {
        using var game = BoardPictures.FullBoard().Start();
        using var meter = new FrameMeter(game);
        meter.Attach();
        RainCoins();
        game.Run(MeasuredSeconds);

        var idle = meter.Record(() => game.Run(MeasuredSeconds));
        var paying = meter.Record(RainCoins);
        var floor = DrawingFloor.Measure(meter.Canvas, paying.Count);
        meter.DrawsChangesOnly = false;
        var whole = meter.Record(RainCoins);
        meter.DrawsChangesOnly = true;

        goals.Spread("update, 24 trays with coins in flight", paying.Select(frame => frame.Update), "ms", goalForMedian: 0.3);
        goals.Spread("drawing floor: a backdrop and 250 bitmaps", floor, "ms");
        goals.Spread("drawing at 1280x720, idle", idle.Select(frame => frame.Draw), "ms");
        goals.Spread("drawing at 1280x720, coins in flight", paying.Select(frame => frame.Draw), "ms");
        goals.Spread("drawing at 1280x720, coins in flight, every pixel anew", whole.Select(frame => frame.Draw), "ms");
        double overFloor = Goals.Median(paying.Select(frame => frame.Draw)) / Goals.Median(floor);
        goals.AtMost("drawing with coins in flight, over the floor", overFloor, 1.25, "times");
        goals.AtMost("allocated a frame, idle", idle.Average(frame => frame.Bytes), 100, "bytes");

        var player = new SensiblePlayer(game);
        var day = meter.Record(() => player.PlayDay());
        goals.Spread("update and drawing, a whole day of play", day.Select(frame => frame.Total), "ms");
        goals.AtMost("allocated a frame, a whole day of play", day.Average(frame => frame.Bytes), 2048, "bytes");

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

    private static void LongRun(Goals goals)
    {
        using var game = new GameRun().Start();
        var player = new SensiblePlayer(game);
        var clock = Stopwatch.StartNew();
        var early = FootprintAfter(40);
        var late = FootprintAfter(100);

        goals.AtLeast("speed without a window, 100 days", game.Played / clock.Elapsed, 300, "times real time");
        Growth("KB of managed memory", early.Bytes >> 10, late.Bytes >> 10);
        Growth("nodes beside the trays", early.Nodes, late.Nodes);

        void Growth(string what, double from, double to) => goals.AtMost($"{what}, day 40 to 100, {from} to {to}", to / from, 1.1, "times");

        // How many trays a day leaves behind is luck, and they are bounded by the belts, so they are left out of the count.
        (long Bytes, int Nodes) FootprintAfter(int day)
        {
            while (game.Day <= day)
                player.PlayDay();
            game.Run(5).Log.Clear();
            game.Log.TrimExcess();
            int nodes = Count(game.App.Root) - game.Board.containers.Sum(tray => Count(tray.Node));
            return (GC.GetTotalMemory(forceFullCollection: true), nodes);
        }

        static int Count(Node node) => 1 + node.Children.Sum(Count);
    }
}
