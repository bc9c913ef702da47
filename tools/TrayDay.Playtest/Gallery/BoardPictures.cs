/*
 * Plays short scripted scenes on a day's board and snaps named pictures into the Album that the
 * caller passes in. Take runs the scenes in turn; each builds a Table, starts a game of its own
 * from it, drives that game by clicks and waits, and disposes it on leaving. FullBoard returns a
 * table that is not started yet, so the scenes that share it can still add preferences or live
 * values. Within a scene the order of calls matters, because each picture goes on from the state
 * that the last one left.
 */
using Tavo.Orders;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Gallery;

/// <summary>Days in play.</summary>
internal static class BoardPictures
{
    /// <summary>Day 25 with all 24 places taken, and one order ready.</summary>
    public static Table FullBoard() =>
        Table.OnDay(25).WithOrders("ramen", "maki ice-cream", "grapes nigiri cherries", "banana", "lollipop", "maki").WithTrays(
        "ramen*5", "maki*2 grapes", "ice-cream*3 banana", "cherries*4", "nigiri lollipop*2", "watermelon*2 pineapple*2",
        "dumpling*2 coin", "rice-ball*3", "grapes*5", "banana*2 maki*2", "lollipop ice-cream energy", "pineapple*4",
        "nigiri*2 ramen", "cherries watermelon*3", "maki rice-ball dumpling", "ice-cream*2", "banana*5", "ramen*2 grapes*2",
        "lollipop*4", "pineapple nigiri*3", "watermelon*2 banana", "dumpling*3 cherries", "rice-ball*2 maki", "grapes*3");

    /// <summary>
    /// Nothing is caught here, so a scene that throws ends the run and the scenes after it leave no
    /// pictures.
    /// </summary>
    public static void Take(Album album)
    {
        Moves(album);
        Serving(album);
        QuickServes(album);
        Trash(album);
        SpecialTrays(album);
        Guests(album);
        Locks(album);
    }

    private static void Moves(Album album)
    {
        using var game = Table.OnDay(12)
            .WithOrders("done milk", "done soda", "coffee soda", "donut", "pretzel milk cupcake", "soda").WithTrays(
            "donut*5", "soda cupcake*2", "coffee*3", "milk*2 pretzel", "croissant*2 cupcake", "tea-pot juice-box*2",
            "soda*2 coffee", "pretzel*3 coin", "donut croissant", "juice-box milk*3", "cupcake*2 donut", "coffee*2 soda*2", "soda*4",
            "milk tea-pot")
            .WithPreference("totalEnergy", 86).WithPreference("tutorialCompleted", 1).WithPreference("coins", 1240).Start();
        album.Snap(game, "day-12", after: 3);

        // Press, move and release are separate calls, so that one picture can be taken with the
        // items lifted and another while they hang 70 to the side of tray 4.
        game.PressAt(game.Tray(1).Node.CanvasPosition);
        album.Snap(game, "lifted", after: 0.5f);
        game.MoveTo(game.Tray(4).Node.CanvasPosition + new Vector2(70, 0));
        album.Snap(game, "drag", after: 0.05f);
        game.Release();
        // The drop has to settle first, or the shuffle would be snapped with items still on their
        // way from the drag.
        game.Settle().Click(game.Hud.shuffleButton);
        album.Snap(game, "shuffle", after: 0.1f);
    }

    private static void Serving(Album album)
    {
        using var game = FullBoard().WithPreference("order_served", 0).WithPreference("coins", 0).Start();
        album.Snap(game, "full-board");
        // With all places taken and no coins, both presses are made before the one picture, which
        // then shows the answer to each.
        game.Click(game.Generator());
        game.Click(game.Hud.shuffleButton);
        album.Snap(game, "refusals");
        // Customer 0 wants ramen, and the first tray of the full board holds five of it, so his
        // order can be given at once.
        game.Run(2).Click(game.Customer(0).giveButton);
        album.Snap(game, "serving", after: 0.3f);
        album.Snap(game, "paying", after: 1);
    }

    /// <summary>Two customers served 1.5 s apart: the second still pays and tips when the next comes in.</summary>
    private static void QuickServes(Album album)
    {
        // An energy tip at -1 and a coin tip at 101 lie just outside a percentage's range, so no
        // roll from 0 to 100 decides either.
        using var game = Table.OnDay(14).WithOrders("soda", "milk", "coffee", "donut", "donut", "donut")
            .WithTrays("soda*5", "milk*5", "coffee*5", "donut*5")
            .WithLive("first_tip_customer_level", 1).WithLive("energy_tip_percentage", -1).WithLive("coin_tip_percentage", 101)
            .Start();
        game.Click(game.Customer(0).giveButton);
        // Customer(0) is looked up again here, so the second click reaches whoever stands first
        // once the one before has been served.
        game.Run(1.5f).Click(game.Customer(0).giveButton);
        album.Snap(game, "quick-serves", after: 2.8f);
        album.Snap(game, "quick-serves-settled", after: 1.5f);
    }

    private static void Trash(Album album)
    {
        using var game = FullBoard().WithLive("destroy_empty", false).Start();
        game.Click(game.Hud.trashButton);
        album.Snap(game, "trash-mode");
        // The trash button only turns the mode on; the click on a tray is what throws it away,
        // which is why each gets its own picture.
        game.Click(game.Tray(2, 1));
        album.Snap(game, "trashing", after: 0.2f);
    }

    private static void SpecialTrays(Album album)
    {
        using var game = Table.OnDay(23).WithLive("s_container_total_percentage", 90).WithLive("ice_container_weight", 25).Start();
        // The remainder goes round the generators 0, 1, 2, 0 and so on, so 15 presses give each of
        // the three five.
        for (int press = 0; press < 15; press++)
            game.Run(0.3f).Click(game.Generator(press % 3));
        album.Snap(game.Settle(), "ice-and-boxes");

        // First throws if no tray matches, so the presses above must have brought at least one ice
        // tray, and a coin box for the next click. Fewer presses or other live values can break
        // that.
        game.Click(game.Board.containers.First(tray => tray.type == Board.ContainerType.ice));
        album.Snap(game, "thaw", after: 0.2f);
        game.Click(game.Board.containers.First(tray => tray.type == Board.ContainerType.special_coin));
        album.Snap(game, "ad-rewarded", after: 1.2f);
        game.WatchAd();
        album.Snap(game, "box-opened", after: 0.9f);
    }

    private static void Guests(Album album)
    {
        using var game = Table.OnDay(15).WithOrders("done donut", "banana", "cupcake donut", "watermelon", "donut")
            .WithTrays("banana*5", "donut*2")
            .WithLive("first_vip_customer_level", 1).WithLive("vip_customer_percentage", 100).WithLive("vip_customer_energy_percentage", -1)
            .WithLive("first_tip_customer_level", 1).WithLive("energy_tip_percentage", 50).WithLive("coin_tip_percentage", 50)
            .Start();
        // The first order is laid as done, so the customer served here is the one who wants a
        // banana, from the tray of five.
        game.Run(10).Click(game.Customer(0).giveButton);
        album.Snap(game, "tip-flying", after: 2.5f);

        // The customer who comes in after the first has left is a VIP. His order is drawn as he arrives, so the trays
        // for it can only be laid afterwards.
        album.Snap(game, "vip-and-tips", after: 2);
        // This throws unless the VIP is already among the active orders, so the wait of the
        // picture before it must be long enough for him to arrive.
        var vip = game.Board.activeOrders.First(order => order.customerType == CustomerType.rewarded);
        foreach (var (line, target) in vip.orderTargets.Index())
            game.Board.SpawnNewContainer(line + 3, -1, new() { tiles = [.. Enumerable.Repeat(target.Item, 5)] });
        album.Snap(game, "vip-ready", after: 3);
    }

    private static void Locks(Album album)
    {
        using var game = Table.OnDay(8).WithTrays("burger*2 soda", "coffee*3", "fries pizza*2", "milk*2").Start();
        // There is no wait here, because the lock is already opening as the day starts and would
        // be further along in a later picture.
        album.Snap(game, "lock-opening", after: 0);
        album.Snap(game, "lock-fading", after: 1.2f);
    }
}
