/*
 * Brings up the cards that cover a day and snaps them into a shared Album. Each scene starts its
 * own game from a Table whose preferences, save and live values decide which form of a card
 * appears, then plays or clicks its way to it. The panels are reached through MenuManager, so they
 * belong to the game running at that moment and are looked up after Start.
 */
using Tavo.Playtest.Driving;
using Tavo.Resources;

namespace Tavo.Playtest.Gallery;

/// <summary>Every card that opens over a day.</summary>
internal static class PanelPictures
{
    public static void Take(Album album)
    {
        DayWon(album, 2, "burger");
        DayWon(album, 9, "soda");
        // The same scene runs for three players: one with the free offers unspent, one who has
        // used them, and one who has used them and owns only 12 coins.
        Offers(album, "free", table => table);
        Offers(album, "coins", Returning);
        Offers(album, "ad", table => Returning(table).WithPreference("coins", 12));
        DayLost(album);
        SettingsAndDebug(album);
    }

    private static Table Returning(Table table) =>
        table.WithSave(save => save.freeEnergyOfferUsed = true).WithPreference("free_trash_used", 1);

    private static void DayWon(Album album, int day, string food)
    {
        // On day 2 the first ad is held back for 600 seconds, so the scene ends without one; on
        // day 9 it is due at once.
        using var game = Table.OnDay(day).WithOrders(food).WithTrays($"{food}*5", "fries*2")
            .WithLive("first_ad_after_seconds", day > 2 ? 0 : 600).WithLive("ads_frequency", 0).Start();
        var panel = MenuManager.PanelCompleted;
        game.Click(game.Customer(0).giveButton);
        album.Snap(game, $"day-{day}-won", after: 1.1f);
        // The waits follow the panel's own state instead of fixed times, so these pictures keep up
        // if the animation before them changes length.
        album.Snap(game.RunUntil(panel.IsEnabled), $"day-{day}-complete");
        album.Snap(game.RunUntil(() => panel.btnNextLevel.Node.Active), $"day-{day}-reveal", after: 0.2f);
        album.Snap(game, $"day-{day}-revealed", after: 1);
        game.Click(panel.btnNextLevel);
        if (game.Ads.Showing is not null)
            album.Snap(game, "ad-interstitial");
    }

    /// <summary>Each offer as a player meets it: out of energy, and then with every use of the trash spent.</summary>
    private static void Offers(Album album, string kind, Func<Table, Table> player)
    {
        using var game = player(Table.OnDay(6).WithTrays("burger*2 soda", "coffee*3")
            .WithLine(3, "fries", "pizza").WithLine(4, "soda", "fries").WithLine(5, "pizza")).Start();
        // Use spends energy and returns false when there is too little left, which ends the loop;
        // the callback has nothing to do. The press on the generator afterwards then meets an
        // empty stock and brings up the offer.
        while (EnergyManager.current.Use(() => { }))
            game.Step();
        game.Run(1).Click(game.Generator());
        album.Snap(game, $"energy-offer-{kind}", after: 1.4f);
        game.Click(MenuManager.PanelBuyEnergy.closeButton);

        game.Click(game.Hud.trashButton);
        // Each pass throws away the last tray listed until no use is left. The table needs more
        // trays than there are uses, as the index fails on an empty list, hence the extra lines
        // laid above.
        while (game.Board.CheckTrashAvailable())
            game.Run(1).Click(game.Board.containers[^1]);
        // Trash mode has to be left first, so that the next press of the trash button asks for the
        // mode anew and meets the offer.
        game.Run(1).Click(game.Find("Done"));
        game.Run(1).Click(game.Hud.trashButton);
        album.Snap(game, $"trash-offer-{kind}");
    }

    /// <summary>Nothing in play leads to these cards, so the first is opened by hand.</summary>
    private static void DayLost(Album album)
    {
        using var game = Table.OnDay(6).WithTrays("burger*2 soda", "coffee*3").Start();
        MenuManager.PanelTimesUp.SetEnabled(true, true);
        album.Snap(game, "times-up");
        // The second card follows the first without a click, so the scene only waits for it.
        album.Snap(game.RunUntil(MenuManager.PanelExtraTimeOffer.IsEnabled), "extra-time");
        game.Click(MenuManager.PanelExtraTimeOffer.giveUpButton);
        album.Snap(game, "failed");
    }

    private static void SettingsAndDebug(Album album)
    {
        // The advertising id given to the service is also put on the list of test devices at boot.
        // Both are set before Start, as the boot happens within it.
        using var game = Table.OnDay(6).With(run => run.SetService("advertisingId", "gallery"))
            .With(run => run.OnBoot = () => Assets.TestDevices.IDs.Add("gallery")).Start();
        game.Click(game.Hud.btnSettings);
        game.Run(0.4f).Click(MenuManager.PanelSettings.btnToggleHaptics);
        album.Snap(game, "settings");
        game.Click(MenuManager.PanelSettings.btnClose);

        // The number of taps is read from the panel itself, so the scene still opens the menu if
        // that number changes.
        for (int tap = 0; tap < MenuManager.PanelDebug.btnToggleDebugMenuRequiredClicks; tap++)
            game.Click(game.Find("Hidden button"));
        album.Snap(game, "debug-menu");
        game.Click(game.Find("Remote Values"));
        album.Snap(game, "remote-values");
    }
}
