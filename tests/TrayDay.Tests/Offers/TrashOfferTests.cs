/*
 * Checks the offer that refills an empty trash: free once, then for 60 coins, then for an ad.
 * Capacity is set to 1, so one ThrowAway uses it up and the next need for the trash brings the
 * offer. Offer picks out the visible button, and the tests compare capacity, trash mode, coins and
 * the number of trays afterwards. An accepted offer leaves trash mode on, which is why a stray
 * second click matters.
 */
using Tavo.Offers;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;
using Tavo.UI;

namespace Tavo.Tests.Offers;

public class TrashOfferTests
{
    private static PanelTrashOffer Panel => MenuManager.PanelTrashOffer;

    /// <summary>
    /// Fails unless exactly one of the three buttons is visible, so two offers at once would be
    /// caught here.
    /// </summary>
    private static CustomActionButton Offer =>
        Assert.Single([Panel.freeButton, Panel.purchaseButton, Panel.rvButton], button => button.Node.ActiveInScene);

    [Fact]
    public void The_trash_is_emptied_for_free_once_then_for_coins_then_for_an_ad()
    {
        using var game = SmallTrash().Start();
        game.Click(game.Hud.trashButton);
        ThrowAway(game, line: 0);

        // 60 coins are just enough and 59 are one short, which forces the ad. The free refill
        // comes first even though the coins would cover the price, and leaves them untouched.
        foreach (var (line, coins, button, coinsLeft) in new[] { (1, 60, Panel.freeButton, 60), (2, 60, Panel.purchaseButton, 0), (3, 59, Panel.rvButton, 59) })
        {
            Game.Coins = coins;
            game.Choose("Done");
            game.Click(game.Hud.trashButton);
            Assert.Same(button, Offer);
            Assert.Equal((GameState.pause, false), (Game.state, game.Ads.IsBannerShown));

            game.Choose(button);
            if (button == Panel.rvButton)
                game.WatchAd();

            Assert.Equal((1, true, coinsLeft), (game.Board.currentTrashCapacity, game.Board.inTrashMode, Game.Coins));
            ThrowAway(game, line);
        }

        Assert.Empty(game.Board.containers);
        // The free and the ad refill are not reported as purchases; the single entry is the one
        // paid with coins.
        var purchase = Assert.Single(game.Calls("economy"));
        Assert.Equal(("trash", 60), ((string?)purchase["name"], (int)purchase["spent"]![0]!["amount"]!));
    }

    [Fact]
    public void Without_an_ad_or_the_coins_nothing_is_emptied_and_closing_resumes_play()
    {
        using var game = SmallTrash().WithPreference("coins", 0).WithPreference("free_trash_used", 1)
            .With(run => run.SetService("rewardedReady", false)).Start();
        game.Click(game.Hud.trashButton);
        ThrowAway(game, line: 0);
        // With the capacity used up, pressing a tray opens the offer and throws nothing away, so
        // three of the four trays remain.
        ThrowAway(game, line: 1);

        game.Choose(Offer);
        Assert.Contains("rv is not ready", game.Log);

        game.Choose(Panel.closeButton);
        Assert.Equal((0, 3, GameState.play), (game.Board.currentTrashCapacity, game.Board.containers.Count, Game.state));
        Assert.Equal(["trash_refill_pop_up_shown", "trash_refill_pop_up_closed"], game.EventsWith("trash"));
    }

    [Fact]
    public void A_double_click_on_the_offer_pays_once_and_throws_away_no_tray_under_its_button()
    {
        using var game = Table.OnDay(25).WithLive("trash_capacity", 1).WithOrders("banana")
            .WithLine(1, "maki", "ramen", "grapes", "banana").WithLine(4, "ramen", "grapes", "banana", "maki").Start();
        game.Click(game.Hud.trashButton);
        ThrowAway(game, line: 1);
        game.Choose("Done");
        game.Click(game.Hud.trashButton);

        // Eight trays less the one thrown away above leave 7; the ThrowAway at the end of the
        // first round makes it 6 for the second.
        foreach (var (button, price, trays) in new[] { (Panel.freeButton, 0, 7), (Panel.purchaseButton, 60, 6) })
        {
            game.RunUntil(() => button.Node.ActiveInScene).Run(0.3f);
            int coins = Game.Coins;
            // Read before the click, because the second click must hit the same spot after the
            // button has gone. With capacity 1 and trash mode on, a tray lying there would be
            // thrown away if the click got through.
            var place = button.Node.CanvasPosition;
            game.ClickAt(place);
            game.Run(0.2f).ClickAt(place);
            game.Run(3);

            Assert.Equal((coins - price, 1, true, trays),
                (Game.Coins, game.Board.currentTrashCapacity, game.Board.inTrashMode, game.Board.containers.Count));
            ThrowAway(game, line: 1);
            game.Choose("Done");
            game.Click(game.Hud.trashButton);
        }
    }

    private static Table SmallTrash() =>
        Table.OnDay(5).WithLive("trash_capacity", 1).WithOrders("soda").WithTrays("burger", "fries", "pizza", "burger");

    /// <summary>
    /// Works as a throw only in trash mode with capacity left. The three seconds let the tray go
    /// and the board settle before the next step.
    /// </summary>
    private static void ThrowAway(GameRun game, int line)
    {
        game.Click(game.Tray(line));
        game.Run(3);
    }
}
