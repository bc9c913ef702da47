/*
 * Snaps the first launch and the tutorials into a shared Album. The first launch starts from a
 * bare GameRun and goes through the loader, while the other two scenes start from a Table set to
 * the day and preferences that bring up their tutorial. FollowTutorial is shared by the first day
 * and the meta tutorial, and clicks through every step.
 */
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Tutorial;

namespace Tavo.Playtest.Gallery;

/// <summary>A first launch, and the three tutorials.</summary>
internal static class StartPictures
{
    public static void Take(Album album)
    {
        FirstLaunch(album);
        TrashTutorial(album);
        MetaTutorial(album);
    }

    private static void FirstLaunch(Album album)
    {
        using var game = new GameRun().SetService("online", false).Launch();
        album.Snap(game, "logo", after: 0.6f);
        // The game starts offline, and the notice is awaited only in scene 1. Going online must
        // come after its picture, since that is what makes it leave and lets loading go on.
        game.RunUntil(() => game.App.Scenes.Current == 1 && DataController.Instance.noWifiUI.Node.Active);
        album.Snap(game, "offline");
        game.SetService("online", true).RunUntil(() => !DataController.Instance.noWifiUI.Node.Active);
        album.Snap(game, "loader", after: 0.2f);

        game.RunUntil(() => game.IsStarted);
        album.Snap(game, "welcome", after: 0.6f);
        game.Click(PanelBlockerWelcome.current!.closeButton);
        album.Snap(game, "welcome-leaving", after: 0.8f);
        FollowTutorial(album, game, "first-day");
    }

    private static void TrashTutorial(Album album)
    {
        using var game = Table.OnDay(3).WithOrders("burger", "pizza", "fries", "hot-dog")
            .WithTrays("burger fries", "pizza hot-dog", "fries pizza burger", "hot-dog pizza", "fries*2 burger", "pizza*2")
            .WithTrays("burger*3", "fries*4", "pizza")
            .Start();
        game.Click(game.Generator());
        album.Snap(game, "trash-tutorial");
    }

    private static void MetaTutorial(Album album)
    {
        // Three stars earned and the tutorial marked as not completed make the menu open with
        // stars on their way and the tutorial to follow.
        using var game = Table.OnDay(4).InMenu().WithPreference("meta_tutorial_completed", 0).WithPreference("stars_earned", 3).Start();
        album.Snap(game, "stars-flying", after: 0.2f);
        FollowTutorial(album, game, "meta-tutorial");
        album.Snap(game, "piece-paid", after: 0.6f);
        album.Snap(game, "piece-revealed", after: 0.8f);
    }

    private static void FollowTutorial(Album album, GameRun game, string name)
    {
        game.RunUntil(() => TutorialHandler.current is not null);
        var tutorial = TutorialHandler.current!;
        foreach (var (index, step) in tutorial.steps.Index())
        {
            // A step is snapped once its node is active, and the click on the forced button then
            // leads to the next. If a step never shows, the run stops in this wait. Pictures count
            // from 1, so index 0 becomes step-1.
            game.RunUntil(() => step.Node.Active);
            album.Snap(game, $"{name}-step-{index + 1}", after: 0.7f);
            game.ClickAt(tutorial.forcedButton.Node.CanvasPosition);
        }
    }
}
