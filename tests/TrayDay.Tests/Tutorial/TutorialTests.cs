/*
 * Plays the tutorials by pressing where the on-screen hand points, and checks which steps run,
 * what can be pressed meanwhile and what state the game is left in. PastTheWelcome dismisses the
 * welcome card and waits for the first step, and FollowTheHand then presses through a given number
 * of steps. FirstVisitToTheMenu wins a day to reach the menu's own tutorial. The running tutorial
 * is found through the static TutorialHandler.current, so it has to be read again after a
 * relaunch.
 */
using Tavo.Data;
using Tavo.Engine;
using Tavo.Playtest.Driving;
using Tavo.TestDevice;
using Tavo.Tests.Support;
using Tavo.Tutorial;

namespace Tavo.Tests.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// Turns a missing tutorial into a clear failure. Tests that expect none read
    /// TutorialHandler.current directly, since this would throw.
    /// </summary>
    private static TutorialHandler Tutorial => TutorialHandler.current ?? throw new PlaytestException("No tutorial is running.");

    [Theory]
    [InlineData(0f)]
    [InlineData(1.3f)]
    public void A_hasty_or_a_slow_newcomer_is_led_through_the_first_day_by_the_hand(float secondsToRead)
    {
        using var game = PastTheWelcome(new GameRun().Start());

        // The calls take 2, 1 and 2 steps, which add up to the five step events expected at the
        // end. The pauses between them check the filled tray and the served order.
        FollowTheHand(game, steps: 2, secondsToRead);
        Assert.Equal(["burger*5"], game.Run(1).Board.completedContainers.Select(Table.Describe));
        FollowTheHand(game, steps: 1, secondsToRead);
        Assert.True(game.Board.orders[0].completed);
        FollowTheHand(game, steps: 2, secondsToRead);

        Assert.Null(TutorialHandler.current);
        Assert.Equal((GameState.play, 98, true), (Game.state, game.Energy, DataController.Instance.playerData.isTutorialCompleted));
        Assert.True(game.CanReach(game.Hud.trashButton.Node));
        Assert.Equal(
            ["tutorial_started", .. Enumerable.Range(1, 5).Select(step => $"tutorial_step_0{step}_completed"), "tutorial_completed"],
            game.EventsWith("tutorial"));
    }

    [Fact]
    public void The_welcome_card_holds_play_until_the_first_step_shows_and_then_goes()
    {
        using var game = new GameRun().Start();
        game.Run(1).Choose("Let's Go!");

        // The check runs during the frames that follow, so even a brief return to play before the
        // first step would be caught.
        game.OnFrame = () => Assert.Equal(GameState.pause, Game.state);
        // The first step must still be hidden after 1.9 seconds and be showing after 2.1, which
        // pins the delay to a window of 0.2 seconds.
        game.Run(1.9f);
        Assert.False(Tutorial.steps[0].Node.Active);
        game.Run(0.2f);

        Assert.True(Tutorial.steps[0].Node.Active);
        Assert.Null(PanelBlockerWelcome.current);
    }

    [Fact]
    public void There_is_no_welcome_when_the_first_level_comes_round_under_a_later_day()
    {
        // Day 40 with level index 0 brings the first level back by looping, so its tutorial runs
        // but the welcome card must stay away.
        using var game = Table.OnDay(40).WithPreference("levelIndex", 0).Start();

        Assert.Contains("is looping..", game.Log);
        Assert.True(Tutorial.steps[0].Node.Active);
        Assert.Null(PanelBlockerWelcome.current);
    }

    [Fact]
    public void Only_what_a_step_asks_for_can_be_pressed_and_a_double_click_counts_once()
    {
        using var game = PastTheWelcome(new GameRun().Start());
        Component[] others =
            [game.Board.containers[1], game.Generator(), game.Hud.trashButton, game.Hud.btnSettings, game.Hud.btnRestartLevel];
        Assert.DoesNotContain(others, other => game.CanReach(other.Node));

        var tray = game.Board.containers[0].Node.CanvasPosition;
        game.ClickAt(tray);
        // If the second click also counted, it would perform the next step and the single step
        // followed below would no longer match.
        game.ClickAt(tray);
        Assert.DoesNotContain(others, other => game.CanReach(other.Node));

        FollowTheHand(game, steps: 1);
        Assert.Single(game.Run(1).Board.completedContainers);
    }

    [Fact]
    public void A_tutorial_that_is_left_half_way_starts_again_with_its_hand_however_often()
    {
        using var game = new GameRun().Start();
        for (int attempt = 0; attempt < 5; attempt++)
        {
            // Each attempt stops after three of the five steps. PastTheWelcome is needed again
            // after every relaunch because the card comes back with the unfinished tutorial.
            FollowTheHand(PastTheWelcome(game), steps: 3);
            game.Relaunch();
        }

        FollowTheHand(PastTheWelcome(game), steps: 5);

        Assert.Null(TutorialHandler.current);
        Assert.True(game.Board.orders[0].completed);
    }

    [Fact]
    public void A_generator_that_has_no_energy_to_give_leaves_neither_a_stray_step_nor_a_frozen_board()
    {
        using var game = PastTheWelcome(
            Table.OnDay(1).WithPreference("totalEnergy", 0).WithPreference("nextEnergyTime", "2030-06-01T09:00:29+00:00").Start());
        // Four steps lead up to the fifth, whose hand points at the generator that has no energy
        // left.
        FollowTheHand(game, steps: 4);
        game.RunUntil(() => Tutorial.steps[4].Node.Active);
        Assert.Same(game.Generator().Node, Tutorial.hand.effector);

        game.ClickAt(Vector2.Zero);
        Assert.Null(TutorialHandler.current);
        // The tutorial is over, yet the game stays paused because the energy offer is now open.
        // Closing the offer must bring play back.
        Assert.Equal(GameState.pause, Game.state);

        game.Choose(MenuManager.PanelBuyEnergy.closeButton);
        Assert.Equal(GameState.play, Game.state);
    }

    [Theory]
    [InlineData("energy", true)]
    [InlineData("energy", false)]
    [InlineData("trash", true)]
    [InlineData("remotes", true)]
    public void A_panel_opened_over_a_step_puts_its_pause_back_only_while_the_tutorial_lasts(string panel, bool tutorialEnds)
    {
        using var game = PastTheWelcome(new GameRun().Start());
        var node = panel switch
        {
            "energy" => MenuManager.PanelBuyEnergy.Node,
            "trash" => MenuManager.PanelTrashOffer.Node,
            _ => MenuManager.PanelDebug.Node.Find<RemoteDebugUI>().Node,
        };

        node.Active = true;
        // The tutorial has to end while the panel is open: the panel was opened during a pause,
        // and must not restore that pause once its reason is gone.
        if (tutorialEnds)
            Tutorial.OnTutorialCompleted(false);
        game.Step();
        node.Active = false;

        Assert.Equal(tutorialEnds ? GameState.play : GameState.pause, Game.state);
    }

    [Fact]
    public void A_step_survives_a_missing_tray_and_being_performed_by_its_own_event()
    {
        using var game = PastTheWelcome(new GameRun().Start());
        int performed = 0;
        // Index 7 points the step at a tray that does not exist, which must not stop it from being
        // performed.
        Tutorial.steps[0].indexToEffect = 7;
        Tutorial.steps[0].StepEvent = () =>
        {
            // The event performs its own step again. The limit of 10 makes endless recursion show
            // up as a wrong count instead of a stack overflow.
            if (++performed < 10)
                TutorialHandler.PerformActiveStep();
        };

        FollowTheHand(game, steps: 1);
        game.RunUntil(() => Tutorial.steps[1].Node.Active);
        Assert.Equal((1, 1), (performed, game.EventsWith("tutorial_step").Count));

        // The reference is kept because the Tutorial property throws once no tutorial is current.
        // Neither way of performing a step may then log another event.
        var hidden = Tutorial;
        hidden.OnTutorialCompleted(false);
        TutorialHandler.PerformActiveStep();
        hidden.steps[1].PerformStep();
        Assert.Single(game.EventsWith("tutorial_step"));
    }

    [Fact]
    public void A_step_with_manual_force_is_performed_by_a_press_anywhere()
    {
        using var game = PastTheWelcome(new GameRun().Start());
        Tutorial.steps[0].manualForce = true;

        // This press performs the first step, so the one step followed next is the second, which
        // fills the tray. Had the press not counted, no tray would be complete.
        game.ClickAt(Vector2.Zero);
        FollowTheHand(game, steps: 1);

        Assert.Single(game.Run(1).Board.completedContainers);
    }

    /// <summary>
    /// With capacity 5 the trash button enters trash mode and play goes on. With 0 it opens the
    /// trash offer, which pauses the game. Both are tried with normal clicks and with flicks.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(0, false)]
    [InlineData(5, true)]
    [InlineData(0, true)]
    public void On_a_full_board_the_hand_leads_to_the_trash_or_to_its_offer(int capacity, bool quickTaps)
    {
        using var game = Table.OnDay(3).WithLive("trash_capacity", capacity).WithTrays([.. Enumerable.Repeat("burger fries", 9)]).Start();
        Action<Component> press = quickTaps ? game.Flick : game.Click;

        press(game.Generator());
        game.Run(1);
        Assert.Same(game.Hud.trashButton.Node, Tutorial.hand.effector);
        press(game.Hud.trashButton);

        Assert.Null(TutorialHandler.current);
        Assert.Equal((capacity > 0, capacity == 0), (game.Board.inTrashMode, MenuManager.PanelTrashOffer.IsEnabled()));
        Assert.Equal(capacity > 0 ? GameState.play : GameState.pause, Game.state);
        Assert.Empty(game.EventsWith("tutorial"));
    }

    [Fact]
    public void On_the_first_visit_to_the_menu_the_hand_leads_to_the_first_piece()
    {
        using var game = FirstVisitToTheMenu();
        // While the menu tutorial runs, asking for the next day must leave the menu open. The same
        // call gets through once the tutorial is done.
        game.PlayNextDay();
        Assert.True(game.MainMenu.IsEnabled());

        FollowTheHand(game, steps: 2);
        game.Run(2);

        Assert.Equal(("1/9", 2), (game.MainMenu.text_CurrentAreaProgress_Bar.Text, Game.Stars));
        Assert.Equal(
            ["meta_tutorial_started", "meta_tutorial_step_01_completed", "meta_tutorial_step_02_completed", "meta_tutorial_completed"],
            game.EventsWith("tutorial"));
        game.Choose("Close");
        game.PlayNextDay();
        Assert.Equal(GameState.play, Game.state);
    }

    /// <summary>
    /// Zero steps leaves the tutorial merely shown, so it returns after a relaunch. One step is
    /// enough to keep it away, and the settings button is then reachable.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_menu_tutorial_comes_back_only_if_it_was_never_begun_and_takes_its_blockers_with_it(int stepsDone, bool comesBack)
    {
        using var game = FirstVisitToTheMenu();
        FollowTheHand(game, stepsDone);

        game.Relaunch().Run(1);

        Assert.Equal(comesBack, TutorialHandler.current is not null);
        Assert.Equal(!comesBack, game.CanReach(game.Hud.btnSettings.Node));
    }

    /// <summary>
    /// Sets the menu tutorial as not completed and the day as one serve short of a win, so that
    /// pressing on from the win opens the menu with its tutorial.
    /// </summary>
    private static GameRun FirstVisitToTheMenu()
    {
        var game = Table.OnDay(3).WithPreference("meta_tutorial_completed", 0).WithPreference("stars_earned", 2)
            .OneServeFromWinning().Start();
        game.Choose(game.WinTheDay().btnNextLevel);
        return game;
    }

    /// <summary>
    /// Needs a game that is about to show the welcome card, and returns the same run once the first
    /// step is active.
    /// </summary>
    private static GameRun PastTheWelcome(GameRun game)
    {
        game.Run(0.5f).Choose("Let's Go!");
        return game.RunUntil(() => Tutorial.steps[0].Node.Active).Run(0.1f);
    }

    /// <summary>Presses where the one hand on the screen points; a hand that acts out a move is followed to its end.</summary>
    private static void FollowTheHand(GameRun game, int steps, float secondsToRead = 0)
    {
        for (int step = 0; step < steps; step++)
        {
            game.RunUntil(() => TutorialHandler.current?.activeStep is { Node.Active: true }).Run(secondsToRead);
            var shown = Tutorial.activeStep!;
            var hand = Assert.Single(game.FindAll("ui/hand"));
            // A moving hand is sampled over 60 frames and pressed at its smallest Y, the end of
            // its move. A still hand needs one sample.
            game.ClickAt(Enumerable.Range(0, shown.followLine ? 60 : 1).Select(_ => Fingertip(hand)).MinBy(place => place.Y));
            Assert.False(shown.Node.ActiveInScene, $"The hand does not point at what ends \"{shown.bubble.speech}\"");
        }

        Vector2 Fingertip(Node hand)
        {
            // Each sample advances the game by a frame, without which all 60 would be the same
            // place.
            game.Step();
            // The tip lies 0.42 of the hand's size from its position, so 42 units along an axis
            // where the hand measures 100.
            return hand.CanvasPosition + (hand.Size * 0.42f);
        }
    }
}
