using Tavo.Board;
using Tavo.Engine.Drawing;
using Tavo.Orders;
using Tavo.Playtest.Driving;

namespace Tavo.Tests.Support;

/// <summary>What the tests of the board do and look at again and again.</summary>
internal static class BoardPlay
{
    /// <summary>Far more tickets than any other food has, so that the generators send only what is wanted.</summary>
    private const int Overwhelming = 1_000_000;

    extension(Table table)
    {
        /// <summary>Every generated tray is of this kind.</summary>
        public Table SendingOnly(ContainerType kind) => table
            .WithLive("s_container_total_percentage", 101)
            .WithLive("first_ice_container_level", kind == ContainerType.ice ? 1 : 999)
            .WithLive("s_coin_container_first_level", kind == ContainerType.special_coin ? 1 : 999)
            .WithLive("s_energy_container_first_level", kind == ContainerType.special_energy ? 1 : 999)
            .WithLive("s_item_container_first_level", kind == ContainerType.special_item ? 1 : 999);

        /// <summary>Every customer who may be a VIP is one: the fourth, the seventh and so on.</summary>
        public Table WithVips() => table.WithLive("first_vip_customer_level", 1).WithLive("vip_customer_percentage", 100);

        /// <summary>Every customer tips a coin.</summary>
        public Table WithTips() =>
            table.WithLive("first_tip_customer_level", 1).WithLive("energy_tip_percentage", -1).WithLive("coin_tip_percentage", 101);

        public Table WithCoins(int coins) => table.WithPreference("coins", coins);
    }

    extension(GameRun game)
    {
        /// <summary>Every tray's items, line by line and from the front.</summary>
        public string[] Trays => [.. game.Board.lineContainers.SelectMany(line => line).Select(Table.Describe)];

        /// <summary>The foods of every order of the day, in the form that the table takes.</summary>
        public string[] OrderList => [.. game.Board.orders.Select(order => (order.completed ? "done " : "") + order.Foods)];

        public string[] FloatingTexts => [.. game.FindAll("Message").Select(message => message.Find<Label>().Text)];

        public void TapMove(Container from, Container to)
        {
            game.Click(from);
            game.Click(to);
        }

        public void Serve(int place = 0) => game.Click(game.Customer(place).giveButton);

        public GameRun Restart()
        {
            game.Click(game.Hud.btnRestartLevel);
            return game;
        }

        /// <summary>Presses a generator and waits until its tray has come to rest.</summary>
        public Container SendTray(int generator = 0)
        {
            game.Click(game.Generator(generator).button);
            var tray = game.Board.containers[^1];
            game.Settle();
            return tray;
        }

        /// <summary>The same, for a tray with four of the one food of that generator that the shown orders want.</summary>
        public Container SendFourOfTheWantedFood(int generator = 0)
        {
            (Game.properties.weightOfTilesInActiveOrders, Game.properties.maxEmptyTilesInContainer) = (Overwhelming, 1);
            return game.SendTray(generator);
        }

        public void ThrowAway(params Container[] trays)
        {
            game.Click(game.Hud.trashButton);
            foreach (var tray in trays)
                game.Click(tray);
            game.Click(game.Find("Done"));
        }
    }

    extension(Order order)
    {
        public string Foods => Table.Describe(order);
    }

    extension(Container tray)
    {
        public IEnumerable<Tile> Items => tray.tilePositions.Select(slot => slot.tile).OfType<Tile>();

        /// <summary>Every item lies in the middle of its own slot, at its own size.</summary>
        public bool IsTidy => tray.tilePositions.TrueForAll(slot => slot.tile is not { } item
            || (item.Node.Parent == slot.Node && !item.isFloating
                && item.Node.LocalPosition.Length() < 0.001f && Math.Abs(item.Node.LocalScale.X - 1) < 0.001f));
    }
}
