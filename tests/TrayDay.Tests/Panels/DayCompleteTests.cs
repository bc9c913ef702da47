/*
 * Brings a day to its last serve, wins it and follows the panel that comes up: the reveal of new
 * food, the Next button, the energy offer and the way on to the next day or the menu. Several
 * tests relaunch the game at chosen moments to show that the day is paid and reported once
 * wherever it is broken off. The sums start from 100 coins; the last order adds 5 and the finished
 * day 20, which makes 125, along with one star. Cards turns the food cards into short texts that
 * can be compared.
 */
using Tavo.Engine;
using Tavo.Panels;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Panels;

public class DayCompleteTests
{
    [Fact]
    public void The_next_food_is_revealed_before_the_day_moves_on_and_Next_pays()
    {
        using var game = Table.OnDay(2).OneServeFromWinning().Start();

        var panel = game.WinTheDay();

        Assert.Equal("2", panel.txtTitle.Text);
        // The fourth card opens only while the panel is up, and Next stays hidden until then, so
        // the locked state has to be read first.
        Assert.Equal(["Burger $5", "Fries $6", "Hot Dog $7", "? $8", "? $9"], Cards(panel));
        Assert.False(panel.btnNextLevel.Node.Active);
        Assert.Equal(2, game.Day);

        game.RunUntil(() => panel.btnNextLevel.Node.Active).Run(1);
        Assert.Equal(["Burger $5", "Fries $6", "Hot Dog $7", "Pizza $8", "? $9"], Cards(panel));
        Assert.False(panel.newMenuMarker.Active);
        // The 5 coins of the order have been counted by now, so the 20 that follow can only come
        // from Next.
        int coins = Game.Coins;

        game.Click(panel.btnNextLevel);
        game.Run(3);

        Assert.Equal(coins + 20, Game.Coins);
        Assert.Equal(("Day 3", GameState.play), (game.Hud.txtLevel.Text, Game.state));
        Assert.True(game.CanReach(game.Generator().Node));
    }

    [Fact]
    public void A_new_category_arrives_locked_and_then_opens_its_first_foods()
    {
        using var game = Table.OnDay(4).OneServeFromWinning().Start();
        var panel = game.WinTheDay();

        // The switch of category falls between 2.2 and 2.4 seconds. The new one first shows all
        // its cards locked, and two seconds later the first two are open.
        game.Run(2.2f);
        Assert.Equal("Grill", panel.categoryText.Text);

        game.Run(0.2f);
        Assert.Equal(("Drinks", true), (panel.categoryText.Text, panel.newMenuMarker.Active));
        Assert.All(Cards(panel), card => Assert.StartsWith("?", card));

        game.Run(2);
        Assert.Equal(["Soda $7", "Coffee $8", "? $9", "? $10", "? $11"], Cards(panel));
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    [InlineData(36, true, true)]
    public void From_the_third_day_Next_leads_to_the_menu_if_there_is_one(int day, bool showMeta, bool menuOpens)
    {
        using var game = Table.OnDay(day).WithLive("show_meta", showMeta).OneServeFromWinning().Start();

        game.Choose(game.WinTheDay().btnNextLevel);

        Assert.False(MenuManager.PanelCompleted.IsEnabled());
        Assert.Equal(menuOpens, game.MainMenu.IsEnabled());
        // LevelIndex counts from 0 and stops at 35: winning day 3 leads to day 4 with index 3,
        // while winning day 36 leads to day 37 with index 35 instead of 36.
        Assert.Equal((day + 1, Math.Min(day, 35)), (game.Day, Game.LevelIndex));
    }

    [Theory]
    [InlineData(2, 0.2f, false)]
    [InlineData(2, 3f, true)]
    [InlineData(6, 0.2f, false)]
    [InlineData(6, 0.2f, true)]
    [InlineData(6, 3f, false)]
    public void Leaving_before_Next_pays_the_day_exactly_once(int day, float secondsOnPanel, bool kill)
    {
        using var game = Table.OnDay(day).OneServeFromWinning().Start();
        game.WinTheDay();

        game.Run(secondsOnPanel).Relaunch(kill);
        // The relaunch may come up in the menu, on the panel or already in the next day, depending
        // on the moment. The menu is left by playing on, and if the day is still the old one, the
        // panel is closed through Next.
        if (game.MainMenu.IsEnabled())
            game.PlayNextDay();
        if (game.Day == day)
            game.Choose(MenuManager.PanelCompleted.btnNextLevel);
        game.Run(3);

        Assert.Equal((day + 1, 100 + 5 + 20, 1), (game.Day, Game.Coins, game.StarsOwned));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(3.5f, 0)]
    public void A_day_that_is_left_after_its_last_serve_is_reported_once_and_shows_only_coins_that_arrive(float seconds, int toCome)
    {
        using var game = Table.OnDay(4).WithLive("show_meta", false).OneServeFromWinning().Start();
        game.Serve();

        game.Run(seconds).Relaunch().Run(8);
        // While the day's 20 coins are still to come, the counter must show 105 and the panel must
        // be up again to pay them. After 3.5 seconds the relaunch finds 125 and no panel.
        Assert.Equal((125 - toCome, toCome > 0), (Game.Coins, MenuManager.PanelCompleted.IsEnabled()));
        if (toCome > 0)
            game.Choose(MenuManager.PanelCompleted.btnNextLevel);

        Assert.Equal((5, 125, 1), (game.Day, Game.Coins, game.StarsOwned));
        Assert.Single(game.Calls("level_complete"));
        Assert.Contains("\"star_balance\":1", Assert.Single(game.Calls("mission_completed")).ToJsonString());
    }

    [Fact]
    public void Nothing_else_can_be_opened_while_the_panel_is_up()
    {
        using var game = Table.OnDay(5).WithPreference("tutorialCompleted", 1).OneServeFromWinning().Start();
        Node[] buttons = [game.Hud.btnSettings.Node, game.Find("Buy energy"), game.Hud.trashButton.Node, game.Find("Hidden button")];
        // Without this check the last assertion would also pass for buttons that could not be
        // reached in the first place.
        Assert.All(buttons, button => Assert.True(game.CanReach(button)));

        game.WinTheDay();

        Assert.DoesNotContain(buttons, game.CanReach);
    }

    /// <summary>
    /// The offer starts on the given day itself, and a first day of 0 turns it off altogether.
    /// </summary>
    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(0, 5, false)]
    public void Energy_for_an_ad_is_offered_from_its_day_on(int firstDay, int day, bool offered)
    {
        using var game = Table.OnDay(day).WithLive("show_rv_offer_on_completed", firstDay).OneServeFromWinning().Start();

        Assert.Equal(offered, game.WinTheDay().rvEnergyButton.Node.Active);
        Assert.Equal(offered ? 1 : 0, game.EventsWith("energy_on_completed_shown").Count);
    }

    [Fact]
    public void The_ad_gives_what_its_button_says_each_time_and_leaves_the_panel_open()
    {
        using var game = Table.OnDay(6).WithLive("on_complete_energy_rv_fill_reward", 33).OneServeFromWinning().Start();
        var offer = game.WinTheDay().rvEnergyButton;
        Assert.Equal("+33", offer.amountText.Text);

        for (int ads = 1; ads <= 2; ads++)
        {
            game.Choose(offer.actionButton);
            game.WatchAd();
            // Energy starts at 100 and goes to 133 and then 166, so the reward is not cut off at
            // the starting amount.
            Assert.Equal(100 + (33 * ads), game.Energy);
        }

        game.Choose(MenuManager.PanelCompleted.btnNextLevel);
        Assert.Equal(7, game.Day);
    }

    [Fact]
    public void Next_asks_for_an_interstitial_and_goes_on_behind_it()
    {
        // Both waiting times are set to 0, so that an interstitial is due as soon as Next asks for
        // one.
        using var game = Table.OnDay(2).WithLive("first_ad_after_seconds", 0).WithLive("ads_frequency", 0).OneServeFromWinning().Start();

        game.Choose(game.WinTheDay().btnNextLevel);

        // The ad is still showing when the next day is already set up behind it.
        Assert.Equal(("level_complete", "Day 3"), (game.Ads.Showing?.Placement, game.Hud.txtLevel.Text));
    }

    /// <summary>
    /// A card whose picture is hidden counts as locked and reads "?" in place of its name, but its
    /// price is shown either way.
    /// </summary>
    private static IEnumerable<string> Cards(PanelCompleted panel) =>
        panel.menuItems.Select(card => $"{(card.tileImage.Node.Active ? card.nameText.Text : "?")} {card.priceText.Text}");
}
