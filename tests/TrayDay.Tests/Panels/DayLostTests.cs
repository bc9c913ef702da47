/*
 * Opens the panels for a failed day and for time that is up, and checks what each button leads to,
 * what it costs and what is reported. The extra time tests go through RunOutOfTime, which shows
 * the time's up panel and runs the game until that panel has closed by itself, so that the offer
 * or the failure is what they find.
 */
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;
using Tavo.UI;

namespace Tavo.Tests.Panels;

// Nothing in play opens these panels, so the tests do.
public class DayLostTests
{
    [Fact]
    public void Each_failure_is_reported_and_Retry_starts_the_same_day_as_a_new_attempt()
    {
        using var game = Table.OnDay(5).Start();

        for (int attempt = 1; attempt <= 2; attempt++)
        {
            Game.Instance.GameFail();
            Assert.Equal((GameState.pause, false), (Game.state, game.Hud.shuffleButton.Node.Active));

            game.Choose("Retry");
            Assert.Equal((GameState.play, true, 5), (Game.state, game.Hud.shuffleButton.Node.Active, game.Day));
        }

        Assert.Equal([1, 2], game.Calls("level_fail").Select(call => (int)call["attempt"]!));
        // Two failures give three starts, because the first start counts as attempt 1 and each
        // Retry adds one.
        Assert.Equal([1, 2, 3], game.Calls("level_start").Select(call => (int)call["attempt"]!));
    }

    /// <summary>
    /// Extra time costs 50 coins, so 49 and 50 lie on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void When_time_is_up_extra_time_is_offered_to_who_can_afford_it_and_the_others_fail(int coins, bool offered)
    {
        using var game = RunOutOfTime(coins);

        BasePanel expected = offered ? MenuManager.PanelExtraTimeOffer : MenuManager.PanelFailed;
        Assert.Equal([expected], MenuManager.ModalPanels.Where(panel => panel.IsEnabled()));
        Assert.Equal(GameState.pause, Game.state);
    }

    [Fact]
    public void Giving_up_fails_the_day_and_costs_nothing()
    {
        using var game = RunOutOfTime(coins: 70);

        game.Choose("Give Up");

        Assert.Equal([MenuManager.PanelFailed], MenuManager.ModalPanels.Where(panel => panel.IsEnabled()));
        Assert.Equal(70, Game.Coins);
    }

    [Fact]
    public void Extra_time_is_paid_for_and_play_goes_on_until_it_has_run_out()
    {
        using var game = RunOutOfTime(coins: 70);

        game.Choose(MenuManager.PanelExtraTimeOffer.extraTimeButton);
        // The bought time must last for these 29 seconds and be over within the next 2. Of the 70
        // coins 20 are left.
        game.Run(29);

        Assert.Equal((20, GameState.play), (Game.Coins, Game.state));
        Assert.DoesNotContain(MenuManager.ModalPanels, panel => panel.IsEnabled());
        game.RunUntil(MenuManager.PanelFailed.IsEnabled, seconds: 2);
    }

    private static GameRun RunOutOfTime(int coins)
    {
        var game = Table.OnDay(5).WithPreference("coins", coins).Start();
        MenuManager.PanelTimesUp.SetEnabled(true, true);
        return game.RunUntil(() => !MenuManager.PanelTimesUp.IsEnabled());
    }
}
