using Tavo.Board;
using Tavo.Data;
using Tavo.Hud;
using Tavo.Orders;
using Tavo.Resources;
using Tavo.UI;

namespace Tavo.Playtest.Driving;

/// <summary>Short ways to what a player sees in the running game.</summary>
public static class GameView
{
    /// <summary>A tray by its line and its items; anything else by its place in the scene.</summary>
    public static string NameOf(Node node) => node.Get<Container>() is { } tray
        ? $"{tray.type} tray [{Table.Describe(tray)}] on line {tray.lineIndexes[0]}"
        : node.ToString();

    extension(GameRun run)
    {
        public Level Board => Game.currentLevel;

        public PanelGame Hud => MenuManager.PanelGame;

        public int Day => DataManager.GetUILevelText() + 1;

        public int Energy => EnergyManager.current.totalEnergy;

        /// <summary>The balance together with what is still on its way there.</summary>
        public int CoinsOwned => Game.Coins + Earnings.Owed(Currency.Coins);

        public int EnergyOwned => run.Energy + Earnings.Owed(Currency.Energy);

        public int StarsOwned => Game.Stars + Prefs.StarsEarned.Value + Earnings.Owed(Currency.Stars);

        /// <summary>The customers who are on show and not yet served, from the left.</summary>
        public OrderElement Customer(int place) => run.Board.activeOrders[place].orderElement;

        /// <summary>The trays of a line, from the front.</summary>
        public Container Tray(int line, int place = 0) => run.Board.lineContainers[line][place];

        /// <summary>The trays on the belts, and those that have left the board and are still to be seen.</summary>
        public IEnumerable<Container> TraysInSight => Level.current is { } board
            ? board.containersHolder.Children.Concat(board.flightsHolder.Children).Select(node => node.Get<Container>()!)
            : [];

        public CategoryGenerateButton Generator(int place = 0) => run.Hud.categoryButtons[place];

        /// <summary>The state of play in a few lines, for the report of a failure.</summary>
        public string Describe()
        {
            if (!run.IsStarted)
                return "The game is starting.";
            var panels = run.App.Root.FindAll<BasePanel>().Where(panel => panel.IsEnabled()).Select(panel => panel.GetType().Name);
            List<string> lines =
                [$"Day {run.Day} in {Game.state}, {Game.Coins} coins, {run.Energy} energy, showing {string.Join(", ", panels)}."];
            if (Level.current is { } board)
            {
                lines.AddRange(board.activeOrders.Select(order => $"order of {Table.Describe(order)}"));
                lines.AddRange(board.lineContainers.SelectMany(line => line)
                    .Select(tray => $"{NameOf(tray.Node)} at x {tray.Node.CanvasPosition.X:F0}"));
            }

            return string.Join("\n    ", lines);
        }

        /// <summary>Waits until the board is restored, no tray glides and no item flies, and the customers have slid in.</summary>
        public GameRun Settle() => run
            .RunUntil(() => !run.Board.IsRestoring)
            .Run(0.6f)
            .RunUntil(() => run.Board.containers.TrueForAll(tray => tray.isStopped && !tray.inAnimation_TilesMovingToContainer));
    }
}
