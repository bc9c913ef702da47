/*
 * Plays a day up to its last order and checks what the win pays, saves and still lets the player
 * do. Table lays out the board, GameRun serves and taps on it, and the outcome is read from the
 * HUD, the static Game and the amounts the player owns. Since the win takes a while to come
 * through after the last serve, tests that need the next day run until it is there.
 */
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class WinningTests
{
    [Fact]
    public void A_day_is_sorted_served_and_won_and_its_trays_stay_for_the_next()
    {
        using var game = Table.OnDay(2).WithOrders("burger", "fries")
            .WithTrays("fries*2 burger*2", "burger*3", "fries*3", "hot-dog").Start();

        // The burgers, named last, are on top of tray 0: two join the three on tray 1, which bares
        // two fries for tray 2. Both trays then hold five alike.
        game.TapMove(game.Tray(0), game.Tray(1));
        game.Drag(game.Tray(0), game.Tray(2));
        game.Run(1).Serve();
        Assert.Equal(0.5f, game.Run(1).Hud.levelBarFillImage.FillAmount);
        game.Serve();
        game.RunUntil(() => game.CanReach(MenuManager.PanelCompleted.btnNextLevel.Node)).Click(MenuManager.PanelCompleted.btnNextLevel);

        Assert.Equal(("Day 3", GameState.play), (game.Hud.txtLevel.Text, Game.state));
        // 100 coins to begin with, 5 for the burger, 6 for the fries and 20 for the win.
        Assert.Equal(100 + 5 + 6 + 20, Game.Coins);
        Assert.Equal(["hot-dog"], game.Trays);
        Assert.Equal((0, 4), (game.Board.currentOrdersAmount, game.Board.levelOrdersAmount));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2.7f)]
    public void Quitting_after_the_last_order_still_wins_the_day_and_pays_once(float secondsLater)
    {
        using var game = Table.OnDay(2).WithCoins(0).WithOrders("burger").WithTrays("burger*5").Start();

        game.Serve();
        game.Run(secondsLater).Relaunch();
        game.RunUntil(() => game.Day == 3);

        // A win paid both before the quit and after it would leave 45 coins and two stars.
        Assert.Equal((1, 5 + 20), (game.StarsOwned, game.CoinsOwned));
    }

    [Fact]
    public void The_last_order_wins_once_even_while_play_is_paused_and_play_stays_off()
    {
        using var game = Table.OnDay(7).WithOrders("burger").WithTrays("burger*5").Start();

        game.Board.Pause();
        game.Serve();
        // Once the last order is served, resuming play or calling for another win or a failure
        // must change nothing.
        game.Board.Play();
        Game.Instance.GameWin();
        Game.Instance.GameFail();
        game.RunUntil(() => game.Day == 8).Run(5);

        Assert.Equal((8, 1, GameState.pause), (game.Day, game.StarsOwned, Game.state));
        Assert.Single(game.Analytics, line => line.ToJsonString().Contains("\"level_completed\"", StringComparison.Ordinal));
        Assert.False(MenuManager.PanelFailed.IsEnabled());
    }

    [Fact]
    public void Once_the_day_is_won_the_buttons_take_nothing()
    {
        using var game = Table.OnDay(7).WithOrders("burger").WithTrays("burger*5", "soda fries", "coffee").Start();
        game.Serve();
        var before = (game.CoinsOwned, game.Energy);

        game.Click(game.Generator().button);
        game.Click(game.Hud.shuffleButton);
        game.Click(game.Hud.rerollButton);
        game.Click(game.Hud.btnRestartLevel);

        Assert.Equal(before, (game.CoinsOwned, game.Energy));
        Assert.Equal(["soda fries", "coffee"], game.Trays);
        Assert.Equal(["done burger"], game.OrderList);
    }

    [Fact]
    public void The_last_level_repeats_under_new_day_numbers()
    {
        using var game = Table.OnDay(36).Start();

        Game.Instance.NextLevel(increaseLevel: true);

        // The index counts from zero and stops at 35, while the day number goes on.
        Assert.Equal((35, "Day 37", 37), (Game.LevelIndex, game.Hud.txtLevel.Text, DataController.Instance.GetLevel()));
    }
}
