/*
 * Checks that the gift for a finished area is read from its reward text, shown, and paid once.
 * Decorating with nine pieces bought starts with the gift waiting, while eight pieces and two
 * stars let the test finish the area itself. Open shows the rewards and Collect pays them, so the
 * tests leave or close the panel at different points of that sequence and compare the balances
 * with the starting 100 coins and 100 energy.
 */
using Tavo.Engine.Drawing;
using Tavo.Meta;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Meta;

public class GiftTests
{
    private static PanelMetaReward Gift => MenuManager.PanelMetaReward;

    /// <summary>
    /// Entries are split at + into a currency and an amount. In the third case six of the seven
    /// entries are shown, three to a line, and the seventh is not paid either: 5000 + 2 + 4 + 5 =
    /// 5011 coins and 1 + 3 = 4 energy. Trash is shown but pays nothing; malformed, empty and
    /// unknown entries are skipped, and case matters in the names.
    /// </summary>
    [Theory]
    [InlineData("coin:153+energy:12", "153 12", 153, 12, null)]
    [InlineData("coin:4:ignored", "4", 4, 0, null)]
    [InlineData("coin:5000+energy:1+coin:2+energy:3+coin:4+coin:5+coin:6", "5000 1 2 / 3 4 5", 5011, 4, null)]
    [InlineData("trash:3+coin:5+coin:5", "3 5 5", 10, 0, "trash not yet ready")]
    [InlineData("coin+energy:x++coin:7", "7", 7, 0, "\"energy:x\" is malformed")]
    [InlineData("Coin:9+energy:7", "7", 0, 7, "Coin is not defined")]
    public void The_gift_pays_exactly_what_it_shows(string rewards, string shown, int coins, int energy, string? logged)
    {
        using var game = Table.OnDay(5).Decorating(bought: 9, stars: 0)
            .OnFirstBoot(() => Assets.Properties.metaAreas[0].rewards = rewards).Start();

        game.Choose("Open");
        var lines = Gift.rewardLines.Where(line => line.Node.Active)
            .Select(line => string.Join(' ', line.Node.FindAll<Label>().Select(label => label.Text)));
        Assert.Equal(shown, string.Join(" / ", lines));
        Assert.Equal((100, 100), (Game.Coins, game.Energy));

        game.Choose("Collect");
        game.Run(3);

        Assert.Equal((100 + coins, 100 + energy), (Game.Coins, game.Energy));
        if (logged is not null)
            Assert.Contains(game.Log, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("celebration", true)]
    [InlineData("box", true)]
    [InlineData("flight", false)]
    public void Leaving_at_any_moment_pays_the_gift_once(string moment, bool kill)
    {
        using var game = Table.OnDay(5).Decorating(bought: 8, stars: 2).Start();
        game.BuyAPiece();
        game.RunUntil(() => !game.MainMenu.currentAreaPanel.Active);
        if (moment != "celebration")
            game.Choose("Open");
        if (moment == "flight")
        {
            game.Choose("Collect");
            // Above 150, more than 50 of the gift's 150 coins have landed while others are still
            // to come, so both a loss and a double payment would show in the final balance.
            game.RunUntil(() => Game.Coins > 150);
        }

        // Nobody presses Collect after the relaunch; the gift has to be completed without the
        // player within these 12 seconds.
        game.Relaunch(kill).Run(12);

        Assert.Equal((250, 150), (Game.Coins, game.Energy));
        Assert.True(game.CanReach(game.MainMenu.buttonNextArea));
    }

    [Fact]
    public void The_second_gift_does_not_pay_the_first_again()
    {
        using var game = Table.OnDay(5).Decorating(bought: 9, stars: 10).Start();
        game.Choose("Open");
        game.Choose("Collect");
        game.Choose("Next Area");

        for (int piece = 0; piece < 9; piece++)
            game.BuyAPiece();
        game.Choose("Open");
        game.Choose("Collect");
        game.Run(3);

        // The terms are the starting balance, the first gift and the second gift.
        Assert.Equal((100 + 150 + 250, 100 + 50 + 75), (Game.Coins, game.Energy));
    }

    [Fact]
    public void A_gift_that_is_closed_along_with_the_settings_pays_and_gives_the_menu_back()
    {
        using var game = Table.OnDay(5).Decorating(bought: 8, stars: 2).Start();
        game.BuyAPiece();
        game.Choose("Close");
        // The settings are opened before the gift appears, so Done closes both, and the gift must
        // pay although Collect was not pressed.
        game.Choose(game.Hud.btnSettings);
        game.RunUntil(Gift.IsEnabled);

        game.Choose("Done");
        game.Run(3);

        Assert.Equal((250, 150), (Game.Coins, game.Energy));
        Assert.True(game.CanReach(game.MainMenu.buttonNextArea));
    }
}
