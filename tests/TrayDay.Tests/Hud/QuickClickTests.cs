/*
 * Checks that the presses of a quick click act once on ordinary keys but each time on a generator.
 * It clicks almost the same spot at set intervals and works out the number of actions from what
 * they used up.
 */
using Tavo.Playtest.Driving;

namespace Tavo.Tests.Hud;

public class QuickClickTests
{
    [Theory]
    [InlineData("Re-roll", 2, 0.3f, 1)]
    [InlineData("Re-roll", 3, 0.24f, 1)]
    [InlineData("Re-roll", 2, 0.6f, 2)]
    [InlineData("Shuffle", 2, 0.45f, 1)]
    [InlineData("Restart", 2, 0.3f, 1)]
    [InlineData("Generator", 2, 0.1f, 2)]
    [InlineData("Generator", 3, 0.3f, 3)]
    public void The_presses_of_a_quick_click_act_once_on_a_key_and_each_on_a_generator(
        string key, int clicks, float secondsApart, int acts)
    {
        using var game = Table.OnDay(7).WithOrders("milk").WithTrays("burger*3 fries*2", "burger*2", "pizza*2 soda").Start();
        var (energy, attempts) = (game.Energy, AnalyticsManager.Instance.attemptOnLevel);
        // Read once before the first click, so later presses aim at the same spot whatever the key
        // has changed.
        var place = game.FindAll(key)[0].CanvasPosition;

        game.ClickAt(place);
        // The shift of a few units imitates a hand that is not quite still; it must not make a new
        // click.
        for (int click = 1; click < clicks; click++)
            game.Run(secondsApart).ClickAt(place + new Vector2(5, 3 * click));
        game.Run(2);

        // The day starts with 100 coins. Two re-rolls at 40 leave 20, and (100 - 20) / 40 gives 2;
        // a shuffle costs 30. Restarts are counted by attempts and generator presses by energy,
        // one each.
        int acted = key switch
        {
            "Re-roll" => (100 - Game.Coins) / 40,
            "Shuffle" => (100 - Game.Coins) / 30,
            "Restart" => AnalyticsManager.Instance.attemptOnLevel - attempts,
            _ => energy - game.Energy,
        };
        Assert.Equal(acts, acted);
    }
}
