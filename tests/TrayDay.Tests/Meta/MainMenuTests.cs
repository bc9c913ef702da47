/*
 * Checks the main menu between two days: how earned stars reach the counter, what the badge
 * counts, and how the player moves from one area to the next. Preferences and Decorating set the
 * starting position, and a won day or a direct start leads into the menu. The tests then press
 * buttons by name, let the animations run, and relaunch to tell what is saved from what is merely
 * on screen. Analytics calls are compared as well, since a relaunch must not report the same
 * mission again.
 */
using Tavo.Data;
using Tavo.Engine.Widgets;
using Tavo.Meta;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Meta;

public class MainMenuTests
{
    [Fact]
    public void Banked_stars_fly_to_the_counter_once_while_the_menu_holds_play()
    {
        using var game = Table.OnDay(5).WithPreference("stars_earned", 2).WithPreference("stars", 1).OneServeFromWinning().Start();

        game.Choose(game.WinTheDay().btnNextLevel);
        // The counter starts from the old balance of 1. The 2 banked stars and the one for this
        // win then fly in, which makes 4.
        Assert.Equal(("1", "Day 6"), (game.MainMenu.starsCountText.Text, game.MainMenu.dayText.Text));

        game.Run(2);
        Assert.Equal(("4", GameState.pause, false), (game.MainMenu.starsCountText.Text, Game.state, game.Ads.IsBannerShown));

        // A second visit must find nothing left to credit, or the count would rise above 4.
        game.Relaunch().Run(2);
        Assert.Equal(("4", 4), (game.MainMenu.starsCountText.Text, game.StarsOwned));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stars_in_the_air_are_credited_once_when_the_player_presses_Play_or_quits(bool play)
    {
        using var game = Table.OnDay(5).WithPreference("stars_earned", 2).OneServeFromWinning().Start();
        game.Choose(game.WinTheDay().btnNextLevel);
        // One star has landed and two are still flying, so both ways of leaving have to credit
        // exactly the remaining two.
        game.RunUntil(() => Game.Stars == 1);

        if (play)
            game.PlayNextDay();
        else
            game.Relaunch();
        game.Run(3);

        Assert.Equal((3, 3), (Game.Stars, game.StarsOwned));
        Assert.Equal(play ? GameState.play : GameState.pause, Game.state);
    }

    /// <summary>
    /// The badge tests each piece on sale against the whole balance and does not add prices up. The
    /// ninth piece costs 2 stars and the others 1: with six bought, one star covers two of the
    /// three on sale; with seven bought, two stars cover both that remain, though together they
    /// would cost 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 1, "3")]
    [InlineData(6, 1, "2")]
    [InlineData(7, 2, "2")]
    public void The_badge_counts_the_pieces_on_sale_that_the_stars_cover(int bought, int stars, string? badge)
    {
        using var game = Table.OnDay(5).Decorating(bought, stars).Start();

        Assert.Equal(badge, Badge(game.MainMenu));
    }

    [Fact]
    public void The_badge_moves_on_to_the_next_group_within_a_visit()
    {
        using var game = Table.OnDay(5).Decorating(bought: 2, stars: 2).Start();

        game.BuyAPiece();
        game.Choose("Close");
        game.Run(4);

        // The purchase left one star, which covers each of the three pieces in the new group.
        // PiecesOnSale is empty because the area panel is closed.
        Assert.Equal("3", Badge(game.MainMenu));
        Assert.Empty(game.PiecesOnSale);
    }

    [Fact]
    public void A_player_one_star_short_is_told_where_stars_come_from_and_can_go_and_earn_one()
    {
        using var game = Table.OnDay(5).Decorating(bought: 8, stars: 1).Start();

        game.BuyAPiece();
        game.Choose(MenuManager.PanelEarnStars.closeButton);
        Assert.Single(game.EventsWith("earn_energy_panel_closed"));
        Assert.True(game.MainMenu.currentAreaPanel.Active);

        // The second attempt brings the same panel up again, this time to leave through Play. The
        // star must stay unspent and nothing may be left covering the table.
        var piece = game.BuyAPiece();
        game.Choose("Play");
        game.Settle();

        Assert.Equal((1, false, GameState.play), (Game.Stars, piece.unlocked, Game.state));
        Assert.True(game.CanReach(game.Generator().Node) && game.CanReach(game.Hud.btnSettings.Node));
    }

    /// <summary>
    /// After the last of the three areas the round begins again with the first, and the completed
    /// marks are cleared: one area counts as completed after area 0, none after area 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Garden Terrace")]
    [InlineData(2, "Corner Café")]
    public void Next_Area_opens_a_bare_area_that_is_still_there_after_a_relaunch(int finished, string next)
    {
        using var game = Table.OnDay(5).Decorating(bought: 9, stars: 0, area: finished).Start();
        game.Choose("Open");
        game.Choose("Collect");

        game.Choose("Next Area");
        game.Run(0.5f);
        Assert.Equal(3, game.PiecesOnSale.Count);

        game.Relaunch(kill: true);
        Assert.Equal((next, "0/9"), (game.MainMenu.areaNameText.Text, game.MainMenu.text_CurrentAreaProgress_Button.Text));
        Assert.True(game.CanReach(game.MainMenu.buttonCurrentArea));
        Assert.Equal(finished == 0 ? 1 : 0, DataController.Instance.playerData.metaAreas.Count(area => area.completed));
        // Mission ids keep counting up whichever area is open, so both cases give 1 and 2. The
        // relaunch must add no third start.
        Assert.Equal(["1", "2"], game.Calls("mission_started").Select(call => (string?)call["id"]));
        Assert.Single(game.Calls("mission_completed"));
    }

    [Fact]
    public void An_area_reports_none_of_the_rewards_of_the_one_before_it()
    {
        using var game = Table.OnDay(5).InMenu().OnFirstBoot(() =>
        {
            Assets.Properties.metaAreas[0].completed = Assets.Properties.metaAreas[1].completed = true;
            Assets.Properties.metaAreas[1].rewards = "trash:3";
        }).Start();

        game.Choose("Next Area");
        game.Choose("Close");
        game.Choose("Next Area");

        var rewards = game.Calls("mission_completed")
            .Select(call => call["reward"]!.AsArray().Select(entry => $"{entry!["currency"]} {entry["amount"]}"));
        // The second report holds its own reward alone. If entries were carried over, it would
        // list the coins and energy of the first area too.
        Assert.Equal(["coin 150, energy 50", "trash 3"], rewards.Select(entries => string.Join(", ", entries)));
    }

    [Fact]
    public void The_list_of_areas_shows_how_far_the_player_has_come()
    {
        using var game = Table.OnDay(5).Decorating(bought: 4, stars: 0, area: 1).Start();

        game.Choose(game.MainMenu.panelTop.Find<Button>());

        var cards = game.MainMenu.areasPanel.FindAll<AreaOverview>();
        // The finished area shows ten pictures although it sells nine pieces, the current one
        // shows the four bought, and the locked one shows none.
        Assert.Equal([10, 4, 0], cards.Select(card => card.pictures.Count(picture => picture.Active)));
        Assert.True(cards[0].doneMark.Active && cards[1].currentMark.Active && cards[2].lockedMark.Active);
        game.Choose("Close");
        Assert.False(game.MainMenu.areasPanel.Active);
    }

    /// <summary>
    /// ActiveInScene also takes the parents into account, so a badge inside a hidden panel reads as
    /// null.
    /// </summary>
    private static string? Badge(PanelMainMenu menu) =>
        menu.metaAreaNotificationHolder.ActiveInScene ? menu.metaAreaNotificationText.Text : null;
}
