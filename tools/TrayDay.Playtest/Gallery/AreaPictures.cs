/*
 * Plays the game through its own buttons and takes pictures on the way, in two runs, one after the
 * other. Decorate buys its way through each area in turn, with the other helpers as the steps
 * between its pictures. A click throws when its target cannot be pressed, so the waits before the
 * clicks matter.
 */
using Tavo.Engine.Input;
using Tavo.Meta;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Gallery;

/// <summary>The main menu, and each area from bare to whole.</summary>
internal static class AreaPictures
{
    private static PanelMainMenu Menu => MenuManager.PanelMainMenu;

    private static MetaImage? PieceOnSale => Menu.metaArea.PiecesOnSale.FirstOrDefault();

    public static void Take(Album album)
    {
        Decorate(album);

        // Decorate has disposed of its run by now, as only one can be live at a time.
        using var game = Table.OnDay(5).InMenu().Start();
        game.Click(Menu.buttonCurrentArea);
        BuyPieces(game, 1);
        album.Snap(game, "earn-stars");
    }

    private static void Decorate(Album album)
    {
        using var game = Table.OnDay(31).InMenu().WithPreference("stars", 30).Start();
        album.Snap(game, "menu");
        game.Click(Menu.buttonCurrentArea);

        foreach (var (index, area) in Assets.AreaLayouts.areas.Index())
        {
            album.Snap(game, $"{area.folder}-bare", after: 0.6f);
            BuyPieces(game, 4);
            album.Snap(game, $"{area.folder}-half", after: 2.4f);
            if (index == 1)
                VisitTheList(album, game);
            BuyPieces(game, 2);
            album.Snap(game, $"{area.folder}-last-group", after: 3.6f);
            BuyPieces(game, 3);
            album.Snap(game.RunUntil(() => Menu.panel_AreaCompleted.Active), $"{area.folder}-complete", after: 1);
            // Only the first area's gift is pictured; the others are opened just to move on.
            OpenTheGift(index == 0 ? album : null, game);
            album.Snap(game, $"{area.folder}-whole", after: 3);
            game.Click(Menu.buttonNextArea);
        }
    }

    private static void BuyPieces(GameRun game, int count)
    {
        // The piece is looked up again after the pause, so each round presses what is on sale at
        // that moment.
        for (int i = 0; i < count; i++)
            game.RunUntil(() => PieceOnSale is not null).Run(0.3f).Click(PieceOnSale!.buttonStar);
    }

    /// <summary>
    /// Has to end back in the area, where Decorate goes on buying.
    /// </summary>
    private static void VisitTheList(Album album, GameRun game)
    {
        game.Click(game.Find("Close"));
        game.Click(game.Find("Area list"));
        album.Snap(game, "area-list");
        game.Click(game.Find("Close"));
        game.Click(Menu.buttonCurrentArea);
    }

    private static void OpenTheGift(Album? album, GameRun game)
    {
        var gift = MenuManager.PanelMetaReward;
        game.RunUntil(gift.IsEnabled).Run(0.4f);
        album?.Snap(game, "gift-shut");
        game.Click(gift.tapToOpenButton);
        album?.Snap(game, "gift-open");
        // Without an album the snaps let no time pass, so this pause is what keeps the two taps
        // from being a double click.
        game.Run(Pointer.DoubleClickSeconds).Click(gift.tapToCloseButton);
    }
}
