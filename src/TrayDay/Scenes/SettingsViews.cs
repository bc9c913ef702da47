/*
 * Builds the settings card and the debug sheet, with its menu and its list of remote values. Both
 * follow one pattern: the controls are made first, then a panel component takes them. In the debug
 * menu the handlers are attached last, because they are methods of the panel that was just
 * created. Switch, RemoteList and RemoteRow make the parts that need more than one node.
 */
using Tavo.Panels;
using Tavo.TestDevice;
using Tavo.UI;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The player's settings, and the developers' menu with its list of remote values.</summary>
internal static class SettingsViews
{
    public static void Settings(Node modals)
    {
        var sheet = modals.Sheet("Settings");
        var card = sheet.Card("Settings", Palette.Blue, 820, 660);
        // The rows are 136 high and their middles are 160 apart, at 150 and -10, which leaves a
        // gap of 24.
        sheet.Add(new PanelSettings
        {
            btnToggleSound = Switch(card, "Sound", "ui/sound", 150),
            btnToggleHaptics = Switch(card, "Haptics", "ui/haptics", -10),
            btnClose = card.TextKey("Done", Palette.Green, (0, -210, 400, 116)),
        });
    }

    public static void Debug(Node canvas)
    {
        var sheet = canvas.Sheet("Debug", Depth.Debug);
        var menu = sheet.Sheet("Debug menu");
        var card = menu.Card("Debug", Palette.Teal, 1000, 840);

        // The hidden button lies over the menu's scrim, so that the same taps close the menu again.
        var hidden = sheet.Group("Hidden button", Px(50, 1045, 100, 70)).Add(new Button { TakesEveryPress = true });

        var box = card.Key("Destroy empty", Palette.Paper, (330, -170, 84), radius: 22);
        // The toggle gets the node of the tick as its mark and sits on a sheet over the face of
        // the key.
        var destroyEmpty = box.Top().Sheet("Toggle").Add(new Toggle(box.Top().Picture("ui/tick", (0, 3, 60)).Node));
        card.Plain("Destroy emptied trays", 36, (-110, -170, 600, 50), TextAlign.Left);

        var field = card.Slab(Palette.Paper, (330, -290, 170, 84), radius: 22).Node;
        // The text field writes into a label of its own, 140 wide inside a slab of 170.
        var maxEmpty = field.Add(new TextField(field.Plain("", 40, (0, 3, 140, 50))));
        card.Plain("Most empty slots in a tray", 36, (-110, -290, 600, 50), TextAlign.Left);

        // The panel stands between the controls and their handlers: it needs the toggle and the
        // field that were made above, and the lines below need the panel.
        var panel = sheet.Add(new PanelDebug
        {
            debugMenu = menu,
            remotesPanel = RemoteList(sheet),
            toggle_DestroyEmpty = destroyEmpty,
            inputField_MaxEmpty = maxEmpty,
        });
        hidden.Does(panel.OnOpenDebugMenuButtonPressed);
        card.CloseKey().Does(panel.OnCloseDebugMenuButtonPressed);
        destroyEmpty.Changed += panel.OnToggleChanged_DestroyEmpty;
        maxEmpty.Edited += panel.OnInputFieldChanged_MaxEmpty;

        (string Text, string Icon, Action Handler)[] actions =
        [
            ("Previous Day", "ui/restart", panel.OnPreviosLevelButtonPressed),
            ("Next Day", "ui/arrow", panel.OnNextLevelButtonPressed),
            ("Refill Energy", "ui/energy", panel.OnEnergyRefill),
            ("Add Coins", "ui/coin", panel.OnAddCoinsButtonPressed),
            ("Shuffle", "ui/shuffle", panel.OnShuffleButtonPressed),
            ("Clear Areas", "ui/brush", panel.OnClearAreasButtonPressed),
            ("Remote Values", "ui/settings", panel.OnOpenRemotesButtonPressed),
        ];
        // Integer division puts two keys in a row, 106 apart. Key 0 is at (-215, 280), key 1 at
        // (215, 280) and key 6 at (-215, -38). An eighth action fits beside key 6, but a ninth
        // would be at -144 and lie over the row for destroying emptied trays, whose middle is at
        // -170.
        foreach (var (i, (text, icon, handler)) in actions.Index())
            card.TextKey(text, Palette.Blue, (i % 2 == 0 ? -215 : 215, 280 - (i / 2 * 106), 400, 90), icon).Does(handler);
    }

    /// <summary>
    /// The On and Off faces fill the same track, and the knob is added after both. The text of each
    /// stands 38 off the middle, on the side that the knob leaves free: On to the left, Off to the
    /// right.
    /// </summary>
    private static UIToggleButton Switch(Node card, string title, string icon, float y)
    {
        var row = card.Patch(Palette.Biscuit with { A = 0.55f }, (0, y, 700, 136), radius: 40).Node;
        row.Picture(icon, (-270, 0, 96));
        row.Plain(title, 48, (-50, 0, 300, 60), TextAlign.Left);

        var track = row.Group(title, (220, 0, 190, 88));
        var on = track.Slab(Palette.Green, (0, 0, 190, 88), Kit.Round).Node;
        on.Bold("On", 34, (-38, 3, 80, 40));
        var off = track.Slab(Palette.Stone, (0, 0, 190, 88), Kit.Round).Node;
        off.Bold("Off", 34, (38, 3, 80, 40));
        var knob = track.Slab(Palette.Paper, (0, 0, 88), Kit.Round).Node;

        // The button, the slider and the toggle share the node of the track, so the whole track
        // takes the press and not just the knob.
        track.Add(new Button());
        return track.Add(new UIToggleButton { slider = track.Add(new Slider(knob)), handleOn = on, handleOff = off });
    }

    private static Node RemoteList(Node debug)
    {
        var sheet = debug.Sheet("Remote values");
        var card = sheet.Card("Remote Values", Palette.Teal, 1200, 880);
        var window = card.Group("Window", (0, -24, 1100, 740));
        // The height starts at 0 and grows with the rows, because the Row fits its children. The
        // scroll view then moves this node inside the window of 740.
        var content = window.Group("Rows", (0, 0, 1100, 0));
        sheet.Add(new RemoteDebugUI
        {
            contentHolder = content.Add(new Row { Vertical = true, Spacing = 6, FitsChildren = true }),
            scroll = window.Add(new ScrollView(content)),
            elementUI = RemoteRow,
            closeButton = card.CloseKey().Swelling(),
        });
        return sheet;
    }

    /// <summary>
    /// Passed to RemoteDebugUI as a function that makes one row per call. With a height of 54 and a
    /// spacing of 6, twelve rows take 714 pixels and fit the window, and a thirteenth has to be
    /// scrolled to. The left text ends at x 185 and the right one begins at 205, so the two do not
    /// meet.
    /// </summary>
    private static RemoteDebugElementUI RemoteRow()
    {
        var row = Kit.Loose("Remote", 1100, 54);
        row.Add(new Box { Color = Palette.Biscuit with { A = 0.55f }, Radius = 16 });
        return row.Add(new RemoteDebugElementUI(
            row.Plain("", 30, (-170, 0, 710, 40), TextAlign.Left), row.Plain("", 30, (365, 0, 320, 40), TextAlign.Right)));
    }
}
