/*
 * Checks how panels open and close over one another, where a floating message appears, and how a
 * button guards against repeated presses. The panel and message tests run in a started game, while
 * the button test builds a lone button on a bare stage to control its timing closely.
 */
using Tavo.Engine;
using Tavo.Engine.Widgets;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;
using Tavo.UI;

namespace Tavo.Tests.UI;

public class PanelAndButtonTests
{
    [Fact]
    public void Opening_a_panel_closes_the_modal_ones_only_when_asked_and_closing_one_never_does()
    {
        using var game = Table.OnDay(5).Start();
        MenuManager.PanelSettings.SetEnabled(true, true);

        MenuManager.PanelTrashOffer.SetEnabled(true, false);
        // The second argument asks for the other modal panels to be closed, but it must have no
        // effect when the first one closes a panel.
        MenuManager.PanelBuyEnergy.SetEnabled(false, true);
        Assert.Equal([MenuManager.PanelSettings, MenuManager.PanelTrashOffer], MenuManager.ModalPanels.Where(panel => panel.IsEnabled()));

        MenuManager.PanelMainMenu.SetEnabled(true, true);
        Assert.Equal<BasePanel>(
            [MenuManager.PanelHud, MenuManager.PanelGame, MenuManager.PanelMainMenu, MenuManager.PanelDebug],
            game.App.Root.FindAll<BasePanel>().Where(panel => panel.IsEnabled()));
    }

    [Fact]
    public void The_registrys_message_is_shown_where_it_was_asked_for()
    {
        using var game = Table.OnDay(5).Start();

        // A canvas point goes in as a world position, and the message must come out at the same
        // 300 across the canvas.
        MenuManager.Instance.SpawnMessage(Camera.ToWorld(new Vector2(300, 0)), "Hello");

        Assert.Equal(["Hello"], game.FloatingTexts);
        Assert.Equal(300, game.Find("Message").CanvasPosition.X, tolerance: 0.1);
    }

    /// <summary>
    /// An undelayed button acts at the press, so one action is counted during the swell. A delayed
    /// one acts only when the swell is over.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_button_swells_and_takes_no_second_press_until_it_is_back(bool delayed, int actionsDuringTheSwell)
    {
        using var stage = new Stage();
        var node = stage.Place(0, 0, 100, 100).Add(new Button()).Node;
        int actions = 0;
        // The node is then switched off and on again, in that order, because tuple assignments run
        // from left to right.
        node.Add(new CustomActionButton { delayed = delayed }).action += () => actions++;
        (node.Active, node.Active) = (false, true);

        // Each press lands far enough from the last to begin a click of its own.
        Press(-40);
        stage.Run(0.08f);
        Assert.Equal(1.1, node.LocalScale.X, tolerance: 0.02);
        // This press falls within the swell and must be lost: the total is still 1 when the button
        // is back at its normal scale.
        Press(40);
        Assert.Equal(actionsDuringTheSwell, actions);

        stage.Run(0.15f);
        Assert.Equal((1, Vector3.One), (actions, node.LocalScale));
        Press(-40);
        stage.Run(0.3f);
        Assert.Equal(2, actions);

        // Press and release each get a frame of their own, so that the button sees both.
        void Press(float x)
        {
            stage.App.Pointer.Move(node.CanvasPosition + new Vector2(x, 0));
            stage.App.Pointer.Press();
            stage.Step();
            stage.App.Pointer.Release();
            stage.Step();
        }
    }
}
