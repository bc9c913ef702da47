/*
 * Checks how stars turn into pieces of an area: when the price is taken, when the piece counts as
 * unlocked, and what is kept if the player leaves in between. A test describes the starting
 * position with Table, starts it as a GameRun, buys through BuyAPiece and moves time on with Run.
 * It then compares labels and balances, often after a Relaunch or another day, which shows what
 * reached the save.
 */
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Meta;

public class AreaTests
{
    [Fact]
    public void A_piece_takes_its_stars_at_once_and_turns_to_colour_when_they_have_flown()
    {
        using var game = Table.OnDay(5).Decorating(bought: 0, stars: 1).Start();

        var piece = game.BuyAPiece();
        game.Run(1.1f);
        // At 1.1 s the star is spent but has not arrived, so the piece has no colour and nothing
        // else is on sale. By 1.3 s it has, and the other two of the first group are on sale even
        // though no star is left.
        Assert.Equal(("0", false), (game.MainMenu.starsCountText.Text, piece.coloredImage.Node.Active));
        Assert.Empty(game.PiecesOnSale);

        game.Run(0.2f);
        Assert.Equal(("1/9", true), (game.MainMenu.text_CurrentAreaProgress_Bar.Text, piece.coloredImage.Node.Active));
        Assert.Equal(["Coffee Machine", "Menu Board"], game.PiecesOnSale.Select(other => other.name));
        Assert.Equal("Counter", (string?)Assert.Single(game.Calls("mission_step"))["payload"]!["step_name"]!["step_name"]);
    }

    [Fact]
    public void A_whole_area_is_bought_group_by_group_and_ends_in_its_gift()
    {
        using var game = Table.OnDay(5).Decorating(bought: 0, stars: 10).Start();

        for (int bought = 0; bought < 9; bought++)
        {
            game.BuyAPiece();
            int inView = game.MainMenu.metaArea.metaImages.Count(piece => !piece.isBackground && piece.Node.Active);
            // Here bought is the count before this purchase: 0 to 2 give 3 pieces in view, 3 to 5
            // give 6, and 6 to 8 give 9. The third purchase still sees 3, because the next group
            // is not out at that moment.
            Assert.Equal(3 * ((bought / 3) + 1), inView);
        }

        game.RunUntil(() => game.MainMenu.panel_AreaCompleted.Active);
        game.Choose("Open");
        game.Choose("Collect");
        game.Run(3);

        Assert.All(game.MainMenu.metaArea.metaImages, piece => Assert.True(piece.coloredImage.Node.ActiveInScene));
        Assert.Equal((0, 250, 150), (Game.Stars, Game.Coins, game.Energy));
        Assert.Equal("9/9", game.MainMenu.text_CurrentAreaProgress_Bar.Text);

        game.Relaunch();
        Assert.Equal(("9/9", 250), (game.MainMenu.text_CurrentAreaProgress_Bar.Text, game.CoinsOwned));
        Assert.True(game.CanReach(game.MainMenu.buttonNextArea));
    }

    /// <summary>
    /// The first purchase leaves two of its group on sale, while the third completes a group and so
    /// brings out the next three. Either way one of the five stars is gone.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 3)]
    public void A_kill_right_after_the_press_keeps_the_piece_with_its_price(int bought, int onSaleAfter)
    {
        using var game = Table.OnDay(5).Decorating(bought, stars: 5).Start();

        game.BuyAPiece();
        game.Relaunch(kill: true);
        game.Choose("Decorate");
        game.Run(0.5f);

        Assert.Equal((4, $"{bought + 1}/9"), (Game.Stars, game.MainMenu.text_CurrentAreaProgress_Bar.Text));
        Assert.Equal(onSaleAfter, game.PiecesOnSale.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Going_to_play_while_a_piece_unlocks_leaves_the_area_to_go_on_at_the_next_visit(int bought)
    {
        using var game = Table.OnDay(5).Decorating(bought, stars: 5).OneServeFromWinning().Start();
        game.BuyAPiece();
        game.Choose("Close");
        game.PlayNextDay();

        game.Choose(game.Settle().WinTheDay().btnNextLevel);

        // The ninth piece finishes the area, so the next visit has to bring up the gift. After the
        // first piece the visit must allow another purchase instead.
        if (bought == 8)
            game.RunUntil(MenuManager.PanelMetaReward.IsEnabled);
        else
            Assert.False(game.BuyAPiece().IsForSale);
    }

    [Fact]
    public void With_saving_off_a_piece_lasts_for_the_visit_and_its_stars_stay_spent()
    {
        using var game = Table.OnDay(5).Decorating(bought: 0, stars: 1).OnFirstBoot(() => Assets.Properties.saveMetaToData = false).Start();

        game.BuyAPiece();
        // Two seconds let the purchase finish, so 0/9 after the relaunch comes from saving being
        // off and not from an unlock cut short.
        game.Run(2).Relaunch();

        Assert.Equal((0, "0/9"), (Game.Stars, game.MainMenu.text_CurrentAreaProgress_Bar.Text));
    }
}
