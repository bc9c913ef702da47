/*
 * Builds the main menu and its cards, and hands their nodes, labels and bars to the panel
 * components that run them. Build puts the area illustrations, the top and bottom keys, the area
 * view and the overlays on one sheet, then gives the lot to a PanelMainMenu on that sheet. The
 * keys reach the panel through the Menu property, while EarnStars and Gift give their buttons to
 * panels of their own on the modals sheet. The private helpers make the parts that the panels take
 * as a finished node or as a function to call.
 */
using Tavo.Meta;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The main menu over the area in progress, and the cards that belong to it.</summary>
internal static class MenuViews
{
    /// <summary>
    /// Decorate and Next Area both use this spot and cover each other completely, so the panel gets
    /// both nodes and can show one in place of the other.
    /// </summary>
    private static Spot AreaButton => Px(700, 946, 500, 132);

    /// <summary>
    /// Read at the moment of a press and not while building, since the keys are wired before the
    /// panel has been added.
    /// </summary>
    private static PanelMainMenu Menu => MenuManager.PanelMainMenu;

    public static void Build(Node canvas, Node payments)
    {
        var sheet = canvas.Sheet("Main menu", Depth.MainMenu).Hidden().Blocking();
        // The spread runs the query at once, so the illustrations are children of the sheet before
        // the keys and overlays are added, in the order of the layouts.
        MetaArea[] areas = [.. Assets.AreaLayouts.areas.Select(layout => AreaViews.Illustration(sheet, layout))];

        var top = sheet.Sheet("Top");
        var (stars, starIcon) = CounterViews.Counter(top, "ui/star", Px(124, 146, 192, 74));
        top.IconKey("Area list", "ui/brush", Palette.Purple, Px(1756, TopBar + 2, 84, 84)).Does(() => Menu.OnAreasButtonPressed());

        var bottom = sheet.Sheet("Bottom");
        var decorate = bottom.Key("Decorate", Palette.Orange, AreaButton, radius: 44).Does(() => Menu.OnCurrentAreaButtonPressed());
        decorate.Top().Picture("ui/brush", (-186, 4, 92));
        // The bar comes before the progress label, which is added later to the same parent with
        // the same middle, (46, -24).
        var smallBar = decorate.Top().Bar((46, -24, 330, 38));
        // Badge returns the label inside it. The panel takes the label for the number and its
        // parent as the holder, so that hiding the holder takes the whole badge away.
        var badge = decorate.Top().Badge(232, 58);
        var nextArea = bottom.TextKey("Next Area", Palette.Purple, AreaButton, icon: "ui/arrow").Does(() => Menu.OnNextAreaButtonPressed());
        var play = bottom.TextKey("Play", Palette.Green, Px(1220, 946, 500, 132), icon: "ui/play").Does(() => Menu.OnPlayButtonPressed());

        var view = sheet.Sheet("Area view").Hidden();
        var heading = view.Slab(Palette.Cream, Px(960, 62, 820, 88), Kit.Round).Node;
        var bar = heading.Bar((200, 4, 340, 40));
        view.Group("Corner", Px(1824, 96, 100, 100)).CloseKey().Does(() => Menu.OnCloseCurrentAreaButtonPressed());

        var blocker = sheet.Sheet("Tutorial blocker", Depth.MenuOverlay).Blocking();
        // The initialiser runs from top to bottom before Add is called. The area list, the
        // sparkles, the banner and the tutorial therefore become children of the sheet in that
        // order, and the panel finds its fields filled when it is added. Moving these lines
        // changes the order of the children.
        sheet.Add(new PanelMainMenu
        {
            metaAreas = areas,
            panelTop = top,
            panelBottom = bottom,
            dayText = play.Node.Find<Label>(),
            starsHolder = starIcon.Node.Parent!,
            starsCountText = stars,
            starParticle = payments.Payer("ui/star", starIcon.Node),

            buttonCurrentArea = decorate.Node,
            buttonNextArea = nextArea.Node,
            areaNameText_Button = decorate.Top().Bold("", 40, (46, 28, 340, 50)),
            areaProgressFillImage_Button = smallBar,
            text_CurrentAreaProgress_Button = decorate.Top().Bold("", 28, (46, -24, 200, 34)),
            metaAreaNotificationHolder = badge.Node.Parent!.Breathes(0.14f),
            metaAreaNotificationText = badge,

            currentAreaPanel = view,
            areaNameText = heading.Plain("", 42, (-180, 4, 380, 54)),
            areaProgressFillImage = bar,
            text_CurrentAreaProgress_Bar = heading.Bold("", 30, (200, 4, 200, 36)),
            areasPanel = AreaList(sheet),
            fx_MetaAreaCompleted = Celebration(sheet),
            panel_AreaCompleted = CompletedBanner(sheet),
            tutorialBlockers = [blocker],
            metaTutorialObject = TutorialViews.Meta(sheet, decorate.Node),
        });
    }

    public static void EarnStars(Node modals)
    {
        var sheet = modals.Sheet("Earn stars");
        var card = sheet.Card("Earn Stars", Palette.Gold, 860, 740);
        card.Showpiece("ui/star-stack", 130, 280);
        card.Paragraph("Every day you finish brings a star to decorate with.", 40, (0, -90, 700, 120));
        sheet.Add(new PanelEarnStars
        {
            continueButton = card.TextKey("Play", Palette.Green, (0, -250, 400, 116), icon: "ui/play").Swelling(),
            closeButton = card.CloseKey().Swelling(),
        });
    }

    /// <summary>
    /// The card holds two states, a shut and an open box, each in a group that the panel receives.
    /// The parts inside a group come and go with it, while the two buttons lie on the card itself
    /// and are given to the panel one by one.
    /// </summary>
    public static void Gift(Node modals)
    {
        var sheet = modals.Sheet("Gift");
        var card = sheet.Card("A Gift for You!", Palette.Purple, 960, 880);
        var shut = card.Group("Shut");
        shut.Showpiece("ui/gift-shut", 70, 400).Node.Breathes();
        var open = card.Group("Open");
        open.Showpiece("ui/gift-open", 170, 330).Node.PopsIn();
        // The emitter sits on the open group and plays when shown, so the burst of 36 sparkles
        // belongs to the opening of the box.
        open.Add(new ParticleEmitter(Effects.SparkleStyle(Palette.Gold, new Vector2(420, 300))) { PlaysWhenShown = true }.AddBurst(0, 36));

        // Two lines of 100 with a spacing of 12 take 212 of the 220 pixels. A third line would
        // need 324 and run out of the group.
        var lines = open.Group("Lines", (0, -130, 860, 220)).Add(new Row { Vertical = true, Spacing = 12 }).Node;
        // Each call adds another line to the group, so the two calls in the initialiser below give
        // two separate rows.
        Row Line() => lines.Group("Line", (0, 0, 860, 100)).Add(new Row { Spacing = 20 });

        // Open and Collect share this spot, one for each state of the box.
        Spot button = (0, -326, 420, 116);
        sheet.Add(new PanelMetaReward
        {
            metaRewards = Assets.MetaRewards,
            shutBox = shut,
            openBox = open,
            rewardLines = [Line(), Line()],
            metaRewardUIObject = GiftEntry,
            tapToOpenButton = card.TextKey("Open", Palette.Gold, button).Swelling(),
            tapToCloseButton = card.TextKey("Collect", Palette.Green, button).Swelling(),
        });
    }

    /// <summary>
    /// The panel gets this method itself, not its result, and so can make as many entries as it
    /// needs. An entry has no parent yet, and its picture and amount are empty until they are
    /// filled in.
    /// </summary>
    private static MetaRewardUI GiftEntry()
    {
        var entry = Kit.Loose("Reward", 260, 100).PopsIn();
        entry.Add(new Box { Color = Palette.Biscuit, Radius = Kit.Round });
        return entry.Add(new MetaRewardUI(entry.Picture(null, (-74, 0, 84)), entry.Plain("", 54, (40, 0, 140, 64))));
    }

    /// <summary>
    /// One overview is made for each area in the properties, with its index, when the menu is
    /// built. The list does not add entries for areas that join later.
    /// </summary>
    private static Node AreaList(Node menu)
    {
        var areas = Assets.Properties.metaAreas;
        var sheet = menu.Sheet("Areas", Depth.MenuOverlay);
        var card = sheet.Card("Your Places", Palette.Purple, 1720, 600);
        var row = card.Group("List", (0, -30, 1640, 420)).Add(new Row { Spacing = 24 }).Node;
        foreach (var (index, area) in areas.Index())
            AreaViews.Overview(row, index, area);
        card.CloseKey().Does(() => Menu.OnCloseAreasButtonPressed());
        return sheet;
    }

    /// <summary>Sparkles all over the area, which hide themselves when they have played so that they can be shown again.</summary>
    private static Node Celebration(Node menu)
    {
        // The copy keeps the colour and the spread over 1700 by 820 pixels, and replaces only the
        // size and the speed.
        var style = Effects.SparkleStyle(Palette.Gold, new Vector2(1700, 820)) with { Size = (50, 100), Speed = (20, 120) };
        var sparkles = menu.Group("Celebration").Hidden().Add(new ParticleEmitter(style) { PlaysWhenShown = true, Rate = 70 });
        sparkles.Stopped += () => sparkles.Node.Active = false;
        return sparkles.Node;
    }

    /// <summary>
    /// The banner starts hidden, and the panel receives its node to show it. The stars stand 450 to
    /// either side of the middle, clear of the text, which reaches 330.
    /// </summary>
    private static Node CompletedBanner(Node menu)
    {
        var banner = menu.Slab(Palette.Green, Px(960, 960, 1000, 150), radius: 56).Node.Hidden().PopsIn();
        banner.Bold("Area Complete!", 80, (0, 5, 660, 100));
        banner.Picture("ui/star", (-450, 6, 170));
        banner.Picture("ui/star", (450, 6, 170));
        return banner;
    }
}
