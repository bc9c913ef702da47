/*
 * Checks the coin that a customer served in time leaves in a tray. Tipping puts a full burger tray
 * beside the tray under test, and Serve uses up the first, leaving the second to receive the tip.
 * Longer runs and a Relaunch then show where the coin ended up and whether it was saved.
 */
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Orders;

public class TipTests
{
    /// <summary>
    /// A wait of 42 s still earns the tip and 45 s does not. Four sodas and fries fill the five
    /// places, so that tray gets no coin.
    /// </summary>
    [Theory]
    [InlineData(0, "soda", "soda coin")]
    [InlineData(42, "soda", "soda coin")]
    [InlineData(45, "soda", "soda")]
    [InlineData(0, "soda*4 fries", "soda*4 fries")]
    public void A_customer_served_in_time_tips_into_a_tray_with_room_and_the_tip_is_kept(float wait, string tray, string after)
    {
        using var game = Tipping(tray).Start();

        game.Run(wait).Serve();
        game.Run(5);

        Assert.Equal([after], game.Trays);
        Assert.True(game.Tray(1).IsTidy);
        Assert.Equal([after], game.Relaunch().Settle().Trays);
    }

    [Fact]
    public void A_tip_into_the_selected_tray_puts_the_run_down_and_nothing_is_lifted_until_it_lands()
    {
        using var game = Tipping("soda*2").Start();
        var tray = game.Tray(1);

        game.Serve();
        game.Click(tray);
        // The coin counts as the third piece as soon as it is on its way, before it lands. From
        // here the selection is dropped, and a click half a second later is still ignored.
        game.RunUntil(() => tray.GetFullTilesCount() == 3);
        Assert.Null(game.Board.selectedContainer);

        game.Run(0.5f).Click(tray);
        Assert.Null(game.Board.selectedContainer);

        game.Run(0.6f).Click(tray);
        Assert.Equal(TileData.Coin, game.Board.selectedTiles.Single().Item);
    }

    [Fact]
    public void A_tip_that_fills_a_tray_of_coins_cashes_it_in_once()
    {
        using var game = Tipping("coin*4").WithCoins(0).Start();

        game.Serve();
        game.Run(7);

        Assert.Empty(game.Trays);
        // 5 for the burger and 5 for the tray, which the tip completes from four coins to five.
        // Cashing in twice would give 15.
        Assert.Equal(5 + 5, Game.Coins);
    }

    private static Table Tipping(string tray) => Table.OnDay(7).WithTips().WithOrders("burger", "fries").WithTrays("burger*5", tray);
}
