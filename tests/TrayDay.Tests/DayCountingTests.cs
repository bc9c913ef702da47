/*
 * Checks how the day number, the level index and the coins move on and which of them outlast a
 * relaunch. The day counts from one and has no upper end here, while the index counts from zero
 * and stays at 35 from day 36 on. Each test changes a value, looks at it in the running game and
 * then again after starting anew.
 */
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Scenes;
using Tavo.TestDevice;
using Tavo.Tests.Support;

namespace Tavo.Tests;

public class DayCountingTests
{
    [Theory]
    [InlineData(4, +1, 5, 4)]
    [InlineData(36, +1, 37, 35)]
    [InlineData(5, -1, 4, 3)]
    [InlineData(1, -1, 1, 0)]
    public void The_day_never_goes_below_one_and_goes_on_past_the_last_level(int from, int step, int day, int levelIndex)
    {
        using var game = Table.OnDay(from).Start();

        if (step > 0)
            Game.Instance.NextLevel(increaseLevel: true);
        else
            Game.Instance.PrevLevel(decreaseLevel: true);

        Assert.Equal(($"Day {day}", day, levelIndex), (game.Hud.txtLevel.Text, DataController.Instance.GetLevel(), Game.LevelIndex));
        game.Relaunch();
        Assert.Equal((day, levelIndex), (game.Day, Game.LevelIndex));
    }

    /// <summary>
    /// Day 0 is raised to day 1, and day 50 keeps its number but is played with index 35.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "fries")]
    [InlineData(6, 6, 5, "juice-box")]
    [InlineData(9, 9, 8, "tea-pot")]
    [InlineData(50, 50, 35, "candy")]
    public void A_test_day_is_played_with_its_own_foods_and_saved_like_any_other(int asked, int day, int levelIndex, string newestFood)
    {
        using var game = new GameRun().SetLiveValue("show_meta", "False").Start(new LaunchOptions(Day: asked));

        var save = DataController.Instance.playerData;
        Assert.Equal(newestFood, Table.NameOf(TileData.Food(save.currentCategoryIndex, save.currentTileIndex)));
        Assert.Contains($"level_{day:00}_started", game.Reported);
        Assert.Null(LevelTester.current);

        // This launch asks for no day, so the number must come from what the test day saved.
        game.Relaunch();
        Assert.Equal(($"Day {day}", levelIndex), (game.Hud.txtLevel.Text, Game.LevelIndex));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 130)]
    public void Coins_are_stored_as_they_change_except_on_the_first_day(int day, int afterRelaunch)
    {
        using var game = Table.OnDay(day).Start();

        // The HUD shows 130 on both days, but on day 1 the 30 coins are gone after the relaunch.
        Game.Coins += 30;
        Assert.Equal("130", game.Hud.coinText.Text);
        game.Relaunch();

        Assert.Equal(afterRelaunch, Game.Coins);
    }
}
