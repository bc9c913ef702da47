/*
 * Works the debug menu as a tester would, with taps on a hidden button and presses of named ones,
 * and reads the result from the texts, the board or the analytics. OnDevice starts a game under a
 * given advertising id, and Open adds the five taps that bring up the menu. The panel is reached
 * through MenuManager, so it is read only after the game has started. Choose waits for a button to
 * appear and settle, whereas Click presses at once, which is why the sequences mostly use Choose.
 */
using Tavo.Engine.Drawing;
using Tavo.Engine.Widgets;
using Tavo.Playtest.Driving;
using Tavo.Playtest.Play;
using Tavo.TestDevice;
using Tavo.Tests.Support;
using Tavo.Tutorial;

namespace Tavo.Tests.TestDevice;

public class DebugMenuTests
{
    private static PanelDebug Panel => MenuManager.PanelDebug;

    [Theory]
    [InlineData("listed", true)]
    [InlineData("stranger", false)]
    public void Every_fifth_tap_toggles_the_menu_on_a_listed_device_only(string device, bool opens)
    {
        using var game = OnDevice(Table.OnDay(5), device);

        // Four taps do nothing and the fifth counts. On the listed device the next five close the
        // menu again; on the other it stays shut throughout.
        Tap(game, 4);
        Assert.False(Panel.debugMenu.Active);
        Tap(game, 1);
        Assert.Equal(opens, Panel.debugMenu.Active);
        Tap(game, 5);
        Assert.False(Panel.debugMenu.Active);
    }

    [Fact]
    public void The_buttons_step_through_the_days_and_hand_out_coins_and_energy()
    {
        using var game = Open(Table.OnDay(5).WithPreference("totalEnergy", 3));

        // The day goes from 5 to 6, back to 5 and on to 4. The coins end at 600, and the stock of
        // 3 becomes 100.
        game.Choose("Next Day");
        Assert.Equal("Day 6", game.Hud.txtLevel.Text);
        game.Choose("Previous Day");
        game.Choose("Previous Day");
        game.Choose("Add Coins");
        game.Choose("Refill Energy");
        game.Choose("Close");

        Assert.Equal(("Day 4", "600", 100), (game.Hud.txtLevel.Text, game.Hud.coinText.Text, game.Energy));
        Assert.False(Panel.debugMenu.Active);
    }

    [Fact]
    public void Shuffle_is_free_here()
    {
        string[] trays = ["burger fries pizza soda", "fries pizza soda burger", "pizza soda burger fries"];
        using var game = Open(Table.OnDay(5).WithTrays(trays));

        // Looks inside the debug menu only, because choosing by name waits until exactly one node
        // in the game bears that name.
        game.Choose(Panel.debugMenu.FindAll<Button>().Single(button => button.Node.Name == "Shuffle"));
        game.Run(3);

        Assert.NotEqual(trays, game.Board.containers.Select(Table.Describe));
        // The coins are untouched, which is what shows that no price was taken.
        Assert.Equal(100, Game.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Clear_Areas_leads_to_a_bare_first_area_from_the_menu_and_from_a_day(int inLevel)
    {
        // Starts in the second area with four pieces bought. Those changes are made at the first
        // boot only, so the progress after the relaunch comes from what clearing has saved.
        using var game = Open(Table.OnDay(5).Decorating(bought: 4, stars: 0, area: 1).WithPreference("in_level", inLevel));

        game.Choose("Clear Areas");

        Assert.True(game.MainMenu.IsEnabled());
        Assert.Equal(("Corner Café", "0/9"), Area());
        game.Relaunch();
        Assert.Equal(("Corner Café", "0/9"), Area());

        (string, string) Area() => (game.MainMenu.areaNameText.Text, game.MainMenu.text_CurrentAreaProgress_Button.Text);
    }

    [Fact]
    public void In_the_main_menu_a_step_to_another_day_shows_on_the_Play_button()
    {
        using var game = Open(Table.OnDay(5).InMenu());

        game.Choose("Next Day");
        Assert.Equal("Day 6", game.MainMenu.dayText.Text);
        game.Choose("Close");
        game.PlayNextDay();

        Assert.Equal("Day 6", game.Hud.txtLevel.Text);
    }

    /// <summary>
    /// Each case ends on day one in the main menu: by clearing the areas there, or by stepping back
    /// from day two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Clear Areas")]
    [InlineData(1, 1, "Clear Areas")]
    [InlineData(2, 0, "Previous Day")]
    public void The_first_days_tutorial_stays_out_of_the_main_menu_and_the_day_can_still_be_won(int day, int menuTaught, string button)
    {
        using var game = Open(Table.OnDay(day).InMenu().WithLive("first_meta_level_after", 1).WithPreference("stars", 1)
            .WithPreference("meta_tutorial_completed", menuTaught));

        game.Choose(button);
        game.Click(Panel.debugMenu.FindAll<Button>().Single(key => key.Node.Name == "Close"));
        game.Run(1);

        Assert.Null(PanelBlockerWelcome.current);
        // The handler of the menu's own tutorial is left only if that tutorial has not been
        // completed: 1 - 0 = 1, and 1 - 1 = 0.
        Assert.Equal(1 - menuTaught, game.App.Root.FindAll<TutorialHandler>().Count);
        Assert.Equal(1, new SensiblePlayer(game).PlayDay().Day);
    }

    [Theory]
    [InlineData("4", true)]
    [InlineData("0", false)]
    [InlineData("-2", false)]
    [InlineData("many", false)]
    public void Only_a_whole_number_from_one_up_changes_the_most_empty_slots_and_restarts_the_day(string typed, bool taken)
    {
        using var game = Open(Table.OnDay(5).OnFirstBoot(() => Assets.Properties.maxEmptyTilesInContainer = 2));

        game.Choose(Panel.inputField_MaxEmpty);
        // Removes the single digit 2 that the field starts with, so that the typed text stands
        // alone.
        game.App.Keyboard.Backspace();
        game.App.Keyboard.Type(typed);
        game.App.Keyboard.Enter();

        // A value that is taken gives 4 and a second level_start, from the restart. A refused one
        // leaves the 2 and the one start from the launch.
        Assert.Equal(taken ? (4, 2) : (2, 1), (Game.properties.maxEmptyTilesInContainer, game.Calls("level_start").Count));
    }

    [Fact]
    public void The_check_box_switches_whether_emptied_trays_go_and_restarts_the_day()
    {
        using var game = Open(Table.OnDay(5));

        game.Choose(Panel.toggle_DestroyEmpty);

        // The option starts switched on, so one press turns it off; the second level_start is the
        // restart.
        Assert.Equal((false, 2), (Game.properties.containerDestroyEmpty, game.Calls("level_start").Count));
    }

    [Fact]
    public void The_remote_list_shows_every_key_with_its_live_value_and_pauses_play_while_it_is_up()
    {
        using var game = Open(Table.OnDay(5).WithLive("reroll_cost", 77));

        game.Choose("Remote Values");
        // The first label of a row is its key and the second its value. A key listed twice would
        // make ToDictionary throw.
        var rows = game.FindAll("Remote").ToDictionary(row => row.FindAll<Label>()[0].Text, row => row.FindAll<Label>()[1].Text);
        // Compares the order as well as the keys. Below, 77 is the live value set above, while 5
        // appears for a key this test leaves alone.
        Assert.Equal(Assets.Remotes.Parameters.Select(remote => remote.key), rows.Keys);
        Assert.Equal(("77", "5", GameState.pause), (rows["reroll_cost"], rows["trash_capacity"], Game.state));

        game.Choose(Panel.remotesPanel.Find<RemoteDebugUI>().closeButton);
        Assert.Equal(GameState.play, Game.state);
    }

    /// <summary>
    /// The id "listed" is put on the list in every case, so only the device's own advertising id
    /// decides whether the taps work.
    /// </summary>
    private static GameRun OnDevice(Table table, string device) =>
        table.With(run => run.SetService("advertisingId", device)).OnFirstBoot(() => Assets.TestDevices.IDs.Add("listed")).Start();

    private static GameRun Open(Table table) => Tap(OnDevice(table, "listed"), 5);

    private static GameRun Tap(GameRun game, int times)
    {
        // Finds the button anew for each tap, and the loop hands back the game so that calls can
        // be chained.
        for (int tap = 0; tap < times; tap++)
            game.Click(game.Find("Hidden button"));
        return game;
    }
}
