/*
 * Checks which button a press reaches and which presses count as clicks. Buttons made by AddButton
 * write their name into one shared list, Gesture feeds the pointer a move, press, move and release
 * without a frame in between, and running the stage lets the clicks act. Click wraps this for
 * single clicks and empties the list first. Places are given by their centre and size.
 */
using Tavo.Engine;
using Tavo.Engine.Input;
using Tavo.Engine.Widgets;
using Tavo.Tests.Support;

namespace Tavo.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> clicks = [];

    private Pointer Pointer => stage.App.Pointer;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_press_goes_to_the_topmost_thing_that_is_seen()
    {
        var low = AddButton("low", stage.Place(0, 0, 100, 100));
        var high = AddButton("high", stage.Place(0, 0, 100, 100));
        Assert.Equal(["high"], Click(0, 0));

        // A button that takes no clicks is still seen, so it swallows the press instead of letting
        // it through to the one below.
        high.Interactable = false;
        Assert.Empty(Click(0, 0));

        // Fully transparent means not seen, and the press falls through.
        high.Node.Alpha = 0;
        Assert.Equal(["low"], Click(0, 0));

        // Added last, the scrim lies over both buttons and stops the press without being a button.
        stage.Root.AddChild("Scrim").Stretch().BlocksPointer = true;
        Assert.Empty(Click(0, 0));
        Assert.True(Pointer.PressWasBlocked);

        // A higher sort order lifts the button above the scrim, although it comes earlier among
        // the children.
        low.Node.SortOrder = 1;
        Assert.Equal(["low"], Click(0, 0));
    }

    [Fact]
    public void What_any_ancestor_cuts_off_cannot_be_pressed()
    {
        var outer = stage.Place(0, 0, 100, 100);
        var inner = stage.Place(50, 0, 100, 100, outer);
        // Outer shows x from -50 to 50 and inner, placed 50 to its right, from 0 to 100. Only 0 to
        // 50 passes both: -25 is cut off by inner and 75 by outer.
        outer.ClipsChildren = inner.ClipsChildren = true;
        AddButton("button", stage.Place(0, 0, 400, 400, inner));

        Assert.Equal(["button"], Click(25, 0));
        Assert.Empty(Click(-25, 0));
        Assert.Empty(Click(75, 0));
        Assert.False(Pointer.PressWasBlocked);
    }

    [Fact]
    public void Clicks_quicker_than_a_frame_all_land_where_they_were_made_and_a_drag_is_no_click()
    {
        AddButton("left", stage.Place(-200, 0, 100, 100));
        AddButton("right", stage.Place(200, 0, 100, 100));

        // The first gesture stays on one button, the second is pressed on the left and released on
        // the right, and the third slips 10 units within the right one. Only the second is no
        // click.
        Gesture(new(-200, 0), new(-200, 0));
        Gesture(new(-200, 0), new(200, 0));
        Gesture(new(200, 0), new(210, 0));
        stage.Run(0.2f);

        Assert.Equal(["left", "right"], clicks);
    }

    [Fact]
    public void The_later_presses_of_a_quick_click_act_again_only_on_what_its_first_press_took_if_it_takes_every_press()
    {
        AddButton("under", stage.Place(0, 0, 100, 100));
        var over = AddButton("over", stage.Place(0, 0, 100, 100));
        // The button hides itself on its first click, which uncovers the one under it for the
        // presses that follow.
        over.Clicked += () => over.Node.Active = false;
        AddButton("key", stage.Place(300, 0, 100, 100));
        AddButton("repeater", stage.Place(-300, 0, 100, 100)).TakesEveryPress = true;

        // A triple click, each press quick after the last, acts once on a key and three times on the repeater. On the button
        // that hides, its later presses fall on the one below and are dropped. A click after a pause is a click of its own.
        foreach (var (x, pause) in new[]
        {
            (300, 0.2f), (305, 0.2f), (300, 0.6f), (300, 0.6f),
            (-300, 0.2f), (-305, 0.2f), (-300, 0.6f),
            (0, 0.25f), (6, 0.25f), (0, 0.6f), (0, 0.1f),
        })
        {
            // The pause comes after its gesture, so 0.6 makes the next press a new click. In the
            // last group the third press comes 0.5 seconds after the first but 0.25 after the
            // second and still belongs to the click: the gap is measured from press to press.
            Gesture(new(x, 0), new(x, 0));
            stage.Run(pause);
        }

        Assert.Equal(["key", "key", "repeater", "repeater", "repeater", "over", "under"], clicks);
    }

    [Fact]
    public void A_host_that_counts_the_presses_of_a_click_decides_which_belong_to_one()
    {
        AddButton("key", stage.Place(0, 0, 100, 100));

        // Its double-click time may be shorter or longer than the pointer's own.
        foreach (var (count, pause) in new[] { (1, 0.1f), (1, 0.1f), (1, 0.8f), (2, 0.1f) })
        {
            Gesture(default, default, count);
            stage.Run(pause);
        }

        Assert.Equal(["key", "key", "key"], clicks);
    }

    private Button AddButton(string name, Node node)
    {
        var button = node.Add(new Button());
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// With a count of 0 the pointer judges by time and place whether a press continues a click; a
    /// host's own count overrides that.
    /// </summary>
    private void Gesture(Vector2 from, Vector2 to, int count = 0)
    {
        Pointer.Move(from);
        Pointer.Press(count);
        Pointer.Move(to);
        Pointer.Release();
    }

    private List<string> Click(float x, float y)
    {
        clicks.Clear();
        Gesture(new(x, y), new(x, y));
        // Half a second also separates this click from the next, which would otherwise pass for
        // the second press of a quick one.
        stage.Run(0.5f);
        return clicks;
    }
}
