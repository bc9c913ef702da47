using System.Text.Json.Nodes;
using Tavo.Engine;
using Tavo.Engine.Input;
using Tavo.Meta;
using Tavo.Panels;
using Tavo.Playtest.Driving;

namespace Tavo.Tests.Support;

/// <summary>Short ways through the screens around the board.</summary>
internal static class Screens
{
    extension(Table table)
    {
        /// <summary>Changes assets for the first launch only, so that a relaunch has nothing to go on but what was saved.</summary>
        public Table OnFirstBoot(Action change) => table.With(run => run.OnBoot += () =>
        {
            run.OnBoot = null;
            change();
        });

        public Table OneServeFromWinning() => table.WithOrders("burger").WithTrays("burger*5");

        /// <summary>The player is in the menu, with the areas before this one finished and its first pieces bought.</summary>
        public Table Decorating(int bought, int stars, int area = 0) => table.InMenu().WithPreference("stars", stars).OnFirstBoot(() =>
        {
            var tuning = Assets.Properties;
            tuning.currentAreaIndex = area;
            foreach (var finished in tuning.metaAreas.Take(area))
                finished.completed = true;
            foreach (var piece in tuning.metaAreas[area].metaGroups.Skip(1).SelectMany(group => group.metaImages).Take(bought))
                piece.unlocked = true;
        });
    }

    extension(GameRun game)
    {
        public PanelMainMenu MainMenu => MenuManager.PanelMainMenu;

        public List<MetaImage> PiecesOnSale => game.MainMenu.metaArea.PiecesOnSale;

        public List<JsonNode> Calls(string call) => game.Analytics.FindAll(line => (string?)line["call"] == call);

        /// <summary>The names of the analytics events so far that hold some text.</summary>
        public List<string> EventsWith(string text) =>
            [.. game.Calls("event").Select(line => (string)line["name"]!).Where(name => name.Contains(text, StringComparison.Ordinal))];

        /// <summary>Clicks a button once it has come and settled, too late to be the second half of a double click.</summary>
        public void Choose(Node button)
        {
            game.RunUntil(() => button.ActiveInScene).Run(Pointer.DoubleClickSeconds);
            game.Click(button);
        }

        public void Choose(Component button) => game.Choose(button.Node);

        public void Choose(string button) => game.Choose(game.RunUntil(() => game.FindAll(button).Count == 1).Find(button));

        /// <summary>A press and its release within one frame, as a touchpad gives them.</summary>
        public void Flick(Component target)
        {
            game.App.Pointer.Move(target.Node.CanvasPosition);
            game.App.Pointer.Press();
            game.Release();
        }

        /// <summary>Serves the last customer and waits for the panel.</summary>
        public PanelCompleted WinTheDay()
        {
            game.Click(game.Customer(0).giveButton);
            game.RunUntil(MenuManager.PanelCompleted.IsEnabled);
            return MenuManager.PanelCompleted;
        }

        public void PlayNextDay() => game.ClickAt(game.MainMenu.dayText.Node.CanvasPosition);

        /// <summary>Presses the first star button to show, from the menu or from the area view.</summary>
        public MetaImage BuyAPiece()
        {
            if (!game.MainMenu.currentAreaPanel.Active)
                game.Choose("Decorate");
            var piece = game.RunUntil(() => game.PiecesOnSale.Count > 0).PiecesOnSale[0];
            game.Choose(piece.buttonStar);
            return piece;
        }
    }
}
