/*
 * Scripts the three tutorials as lists of steps on a shared frame. Frame makes the blocker, the
 * spotlight, the hands and the TutorialHandler; Step then adds one bubble with its tails and a
 * TutorialStep to the handler's stepsHolder, so the order of the calls is the order of the steps
 * there. What a step points at is given as a function, because the trays, orders and buttons may
 * not exist while the tutorial is built. FirstDay also gets a welcome card, and Meta hangs from
 * the menu where the other two are loose nodes.
 */
using Tavo.Board;
using Tavo.Meta;
using Tavo.Orders;
using Tavo.Tutorial;
using static Tavo.Scenes.Layout;
using Anchor = Tavo.Tutorial.SpeechBubble.Anchor;
using Side = Tavo.Tutorial.SpeechBubble.Directon;

namespace Tavo.Scenes;

/// <summary>The three tutorials: what is said, what is pointed at, and what each press does.</summary>
internal static class TutorialViews
{
    private const float HandSize = 120;

    private static readonly Vector2 BubbleSize = new(700, 160);

    /// <summary>
    /// Looked up anew at each use, and null while there are no category buttons.
    /// </summary>
    private static Node? FirstGenerator => MenuManager.PanelGame.categoryButtons.FirstOrDefault()?.Node;

    /// <summary>
    /// Pointing and pressing each ask for the first piece on sale at that moment, so the answer can
    /// change as pieces are sold, and is null when none are left.
    /// </summary>
    private static MetaImage? FirstPiece => MenuManager.PanelMainMenu.metaArea.PiecesOnSale.FirstOrDefault();

    public static TutorialHandler FirstDay()
    {
        var tutorial = Frame(Kit.Loose("First day's tutorial"));
        // Slightly larger than one place on a belt: 385 by 121 around a place of 375 by 107.
        ForcedButtonSize overTray = Sized(PlaceWidth + 10, LinePitch + 14);

        // The step comes as a function of the bubble, since Step has to build the bubble before
        // the step can hold it. Tray gives null without a level or without a tray at that index.
        Step(tutorial, "Tap this tray to pick up its burgers.", Anchor.right, Side.left, bubble => new()
        {
            bubble = bubble,
            findEffector = () => Tray(0),
            effectorArea = overTray,
            indexToEffect = 0,
            delay = 0.25f,
        });
        // The bubble is raised by 127, more than the 107 between two lines, to keep it off the
        // line above. The target is now the second tray in the level's list.
        Step(tutorial, "Now tap the other burgers. Five of a kind fill a tray!", Anchor.right, Side.left, bubble => new()
        {
            bubble = Raised(bubble, LinePitch + 20),
            findEffector = () => Tray(1),
            effectorArea = overTray,
            indexToEffect = 1,
            dontShowHand = true,
            followLine = true,
            delay = 1.1f,
        });

        // The customer has a hand of his own for this step, unless the day has been started over so often that it has retired.
        Step(tutorial, "Just what he ordered! Tap Give to serve it.", Anchor.center, Side.left, bubble => new()
        {
            bubble = Floating(bubble, Px(960, 530)),
            findEffector = () => Level.current?.activeOrders.FirstOrDefault()?.orderElement.giveButton.Node,
            effectorArea = Sized(180, 90),
            dontShowHand = OrderElement.TeachesServing,
            StepEvent = () => Level.current?.activeOrders.FirstOrDefault()?.orderElement.OnGiveButtonPressed(),
            delay = 2.6f,
        });
        // The press uses the first category button by index and so needs one to exist, while
        // finding the target only gives null when there is none.
        Step(tutorial, "Need more food? Tap here for a new tray. It takes one energy.", Anchor.left, Side.left, bubble => new()
        {
            bubble = Raised(bubble, 70),
            findEffector = () => FirstGenerator,
            effectorArea = Sized(180, 204),
            indexToEffect = TutorialStep.ShowsGenerators,
            StepEvent = () => MenuManager.PanelGame.categoryButtons[0].OnGenerateButtonPressed(),
            delay = 0.7f,
        });
        // This step does not force a press: it has no area and no event, and only shows the bubble
        // at the generator.
        Step(tutorial, "Send more trays, then tap or drag food onto the same food. Over to you!", Anchor.left, Side.left, bubble => new()
        {
            bubble = Raised(bubble, 70),
            findEffector = () => FirstGenerator,
            dontForce = true,
        });

        // Added last, when the steps are in place, so the welcome sheet comes after them among the
        // children of the tutorial.
        Welcome(tutorial);
        return tutorial;

        static Node? Tray(int index) => Level.current?.containers.ElementAtOrDefault(index)?.Node;
    }

    /// <summary>
    /// A single hint at the trash button that forces nothing, so the player is free to do something
    /// else.
    /// </summary>
    public static TutorialHandler Trash()
    {
        var tutorial = Frame(Kit.Loose("Trash tutorial"));
        Step(tutorial, "No room left? Open the trash and throw away a tray you can spare.", Anchor.right, Side.right, bubble => new()
        {
            bubble = Raised(bubble, 60),
            findEffector = () => MenuManager.PanelGame.trashButton.Node,
            dontForce = true,
            sendEvent = false,
        });
        return tutorial;
    }

    /// <summary>
    /// Returns the node and not the handler, because the main menu keeps it as an object to show.
    /// It hangs hidden under the menu, so it cannot be seen before the menu itself.
    /// </summary>
    public static Node Meta(Node menu, Node areaButton)
    {
        var tutorial = Frame(menu.AddChild("Meta tutorial").Hidden());
        tutorial.tutorialType = TutorialHandler.Meta;
        tutorial.hand.offset = new Vector2(0, -20);

        // The spotlight is 18 pixels wider than the button on each side: a button of 500 by 132
        // gets an area of 536 by 168. Its press goes to the same method as the Decorate key.
        Step(tutorial, "Every day earns you a star. Let's spend some on the café!", Anchor.center, Side.left, bubble => new()
        {
            bubble = Raised(bubble, 55),
            findEffector = () => areaButton,
            effectorArea = Sized(areaButton.Size.X + 36, areaButton.Size.Y + 36),
            indexToEffect = TutorialStep.MarksMetaBegun,
            StepEvent = () => MenuManager.PanelMainMenu.OnCurrentAreaButtonPressed(),
            sendEvent = false,
            delay = 0.6f,
        });
        // If no piece is on sale, the target is null and the press does nothing, thanks to the
        // null checks.
        Step(tutorial, "Tap here to build your first piece.", Anchor.left, Side.right, bubble => new()
        {
            bubble = Raised(bubble, 50),
            findEffector = () => FirstPiece?.buttonStar.Node,
            effectorArea = Sized(232, 160),
            StepEvent = () => FirstPiece?.OnStarButtonPressed(),
            sendEvent = false,
        });
        return tutorial.Node;
    }

    /// <summary>
    /// The zero vector leaves the area centred on its target, and only the size varies.
    /// </summary>
    private static ForcedButtonSize Sized(float width, float height) => new(Vector2.Zero, new Vector2(width, height));

    /// <summary>
    /// Changes the bubble it was given and returns that same object, so it can be used inside the
    /// initialiser of a step.
    /// </summary>
    private static SpeechBubble Raised(SpeechBubble bubble, float height)
    {
        bubble.offset = new Vector2(0, height);
        return bubble;
    }

    /// <summary>Puts a bubble in a place of its own, without a tail.</summary>
    private static SpeechBubble Floating(SpeechBubble bubble, Spot spot)
    {
        bubble.manualPosition = bubble.closeDirection = true;
        bubble.Node.Offset = spot.Centre;
        return bubble;
    }

    /// <summary>What every tutorial has: the blocker, the spotlight that is the forced button, and the hands.</summary>
    private static TutorialHandler Frame(Node root)
    {
        // The children are added in the order blocker, spotlight, steps, moving hand and pointing
        // hand. Keep it when adding a part, since later children come after earlier ones.
        root.Stretch().SortOrder = Depth.Tutorial;
        var blocker = root.Sheet("Blocker").Blocking();
        // The veil, the position handler and the button are put on this one node, so what is lit
        // up and what can be pressed stay together.
        var spotlight = root.Group("Forced button").Hidden();
        spotlight.Add(new Veil { Color = Palette.LightScrim, Radius = 34 });
        spotlight.Add(new WorldPointToScreenPointHandler());
        var steps = root.Sheet("Steps");

        // This hand acts out the first day's move, from the one tray down to the other.
        var moving = root.Picture("ui/hand", Px(PlaceX(0) + 40, LineY(2) + (HandSize / 2), HandSize, HandSize)).Node.Hidden()
            .Plays(it => it.MoveBy(Vector3.UnitY * -LinePitch, 1).Looped(Tween.Forever));

        return root.Add(new TutorialHandler
        {
            blocker = blocker,
            forcedButton = spotlight.Add(new Button()),
            stepsHolder = steps,
            hand = root.Picture("ui/hand", (0, 0, HandSize)).Node.Hidden().Add(new TutorialHand()),
            handAnimationTransform = moving,
        });
    }

    /// <summary>
    /// Builds the bubble first and calls the given function last, when the text and the tails are
    /// ready. The handler must come from Frame, which sets the stepsHolder that the new node goes
    /// into.
    /// </summary>
    private static void Step(TutorialHandler tutorial, string speech, Anchor anchor, Side side, Func<SpeechBubble, TutorialStep> step)
    {
        var node = tutorial.stepsHolder.Group("Step", (0, 0, BubbleSize.X, BubbleSize.Y)).Hidden().PopsIn();
        node.Add(new Box { Color = Palette.Paper, Radius = 40, Outline = 5, OutlineColor = Palette.Ink });

        // The owner stands at the end that the tail is not on.
        int end = anchor == Anchor.left ? 1 : -1;
        // With a left anchor end is 1: the chef takes x 162 to 338 and the text -322 to 154. With
        // a right or centre anchor end is -1 and both are mirrored.
        node.Picture("ui/chef", (250 * end, 10, 176));

        // The tails have a group of their own, which the bubble holds apart from its text and its
        // owner.
        var tails = node.Group("Tails");
        var bubble = node.Add(new SpeechBubble
        {
            speech = speech,
            speech_text = node.Paragraph("", 33, (-84 * end, 0, 476, 140)),
            holder = tails,
            anchor = anchor,
            direction = side,
        });
        // Three anchors with two sides each make six tails. All must be built, because the
        // bubble's anchor and direction choose among them.
        AddTails(bubble, Anchor.left, bubble.anchorLeft);
        AddTails(bubble, Anchor.center, bubble.anchorCenter);
        AddTails(bubble, Anchor.right, bubble.anchorRight);
        node.Add(step(bubble));
    }

    /// <summary>
    /// Each tail goes into two lists, one for its anchor and one for its side. The tail that fits a
    /// bubble is the one found in both the list of its anchor and the list of its direction.
    /// </summary>
    private static void AddTails(SpeechBubble bubble, Anchor anchor, List<Node> atAnchor)
    {
        const float TipToMiddle = 26;
        foreach (var (side, mirror, onSide) in new[] { (Side.left, 1, bubble.directionLeft), (Side.right, -1, bubble.directonRight) })
        {
            // Shift depends on the anchor and the side. Subtracting it, with the 26 from the tip
            // to the middle of the picture, puts the tip and not the middle at the wanted point.
            float x = (mirror * TipToMiddle) - SpeechBubble.Shift(anchor, side, BubbleSize.X);
            // The middle is at -80 - 22 = -102 and half the height is 28, so the top of the tail
            // is at -74. That is 6 inside the bubble and covers its outline of 5.
            var tail = bubble.holder.Picture("ui/bubble-tail", (x, (-BubbleSize.Y / 2) - 22, 64, 56)).Node;
            // A scale of -1 on x flips the one picture for the right side.
            tail.LocalScale = new Vector3(mirror, 1, 1);
            atAnchor.Add(tail);
            onSide.Add(tail);
        }
    }

    /// <summary>
    /// Makes two things that leave separately, the sign and the card, each with a fade under a name
    /// that PanelBlockerWelcome defines. Changing a name here would cut the fade off from the panel
    /// that refers to it.
    /// </summary>
    private static void Welcome(TutorialHandler tutorial)
    {
        var root = tutorial.Node.Sheet("Welcome");
        var sign = root.Slab(Palette.Green, Px(960, 600, 720, 150), radius: 56).Node;
        sign.Bold("We're Open!", 84, (0, 5, 640, 100));
        sign.FadeTo(0, 0.4f).Named(PanelBlockerWelcome.ReturnTween);

        var sheet = root.Sheet("Welcome card");
        var card = sheet.Card("", Palette.Red, 960, 780);
        sheet.Active = true;
        sheet.FadeTo(0, 0.25f).Named(PanelBlockerWelcome.LeaveTween);

        // The title label is searched for before the paragraph and the button add labels of their
        // own to the card. Moved below them, the search would have more than the heading to choose
        // from.
        var welcome = tutorial.welcome = root.Add(new PanelBlockerWelcome
        {
            tutorial = tutorial,
            title = "Welcome!",
            icon = Assets.Picture("ui/chef"),
            description = "This café is yours now. Sort the food into full trays, and serve your hungry guests!",
            blockerTitleText = card.Find<Label>(),
            blockerIcon = card.Showpiece(null, 150, 280),
            blockerDescriptionText = card.Paragraph("", 40, (0, -100, 800, 170)),
            closeButton = card.TextKey("Let's Go!", Palette.Green, (0, -274, 420, 116)),
        });
        // The handler is a method of the panel, so it can only be attached once the panel exists.
        welcome.closeButton.Does(welcome.OnExit);
    }
}
