/*
 * Assembles the screen of a day around the belts and binds it to its panel. Build lays out the
 * lock rows, day pill, customers, keys and trash mode first, because the PanelGame it then creates
 * takes them as fields. Keys made before the panel reach it through MenuManager when pressed,
 * while the trash key is wired to it directly once it exists. Payment emitters aim at the icons of
 * the counters passed in. Build returns the timer that sits on the time text; CoinsNotice and
 * SavingStrip are separate pieces with canvases of their own choosing.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Events;
using Tavo.Hud;
using Tavo.Orders;
using Tavo.Tuning;
using Tavo.UI;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The screen of a day, around and over the belts.</summary>
internal static class HudViews
{
    /// <summary>
    /// Links the pill's tween to the player that starts and stops it; both must use the same name.
    /// </summary>
    private const string DayPulse = "day-pulse";
    private const float BoosterWidth = 140;
    private const float BoosterHeight = 168;
    /// <summary>
    /// The heights of the two boosters, reused by the trash mode's keys so that these land right on
    /// top of them.
    /// </summary>
    private const float ReRollY = 456;
    private const float ShuffleY = 650;

    private static Spot TrashSpot => Px(RightColumn, 890, 140, 156);

    /// <summary>Builds the panel, and returns the dormant time limit that sits on it.</summary>
    public static GameTimer Build(Node canvas, Counters counters, Node payments, Channels channels)
    {
        var hud = canvas.Sheet("Day", Depth.DayHud);

        // Trays come out from under the hatch and the lock cards.
        hud.Picture("board/hatch", Px(BeltsLeft / 2, 674, BeltsLeft, 676)).Node.Blocking();
        // Range takes a start and a count, so the places run from 1 to MostLockRows and index 0 of
        // the array holds place 1. The spread creates the rows at once, in that order.
        Row[] lockRows = [.. Enumerable.Range(1, Properties.MostLockRows).Select(place => LockRow(hud, place))];

        var day = DayPill(hud, channels);
        // A customer who pays keeps his place until he has faded, and those who come meanwhile squeeze in beside him.
        var customers = hud.Group("Customers", Px(972, CounterTop, 3 * CustomerViews.Width, CustomerViews.Height)).Add(new Row
        {
            Glide = 9,
            Shrinks = true,
            Counts = customer => customer.Get<OrderElement>() is { active: true } && customer.Alpha > 0,
        });
        // The row is 3 * 496 = 1488 wide and stands on the counter through its bottom pivot. As a
        // new customer starts at alpha 0, the Counts test above gives him no place until he begins
        // to appear; a child without an OrderElement gets none either.
        customers.Node.Pivot = new Vector2(0.5f, 0);
        var timerText = hud.Bold("", 40, Px(1330, TopBar, 170, 50));
        var restart = hud.IconKey("Restart", "ui/restart", Palette.Orange, Px(1756, TopBar + 2, 84, 84));

        var boosters = hud.Sheet("Boosters");
        var reRoll = ReRoll(boosters);
        var tools = hud.Sheet("Generators and trash");
        var trashHolder = tools.Group("Trash holder", TrashSpot);
        // Placed relative to the holder, which already sits at TrashSpot, hence the zero centre
        // with the same size.
        var trash = trashHolder.Key("Trash", Palette.Gold, (0, 0, TrashSpot.Width, TrashSpot.Height));
        var trashFill = trash.Top().Patch(Color.White with { A = 0.55f }, (0, 4, 124));
        trashFill.FillMode = FillMode.Radial;
        trash.Top().Picture("ui/trash", (0, 4, 100));
        // Its 56 disc, centred at (54, 68) on a 140 by 156 key, sticks out 12 to the right and 18
        // above. The returned label is a child of the disc, which is why the panel gets the
        // label's parent as the badge.
        var trashCount = trash.Top().Badge(54, 68);
        var (trashMode, trashAll) = TrashMode(hud);

        var coin = counters.CoinIcon.Node;
        // The payers differ in their bursts: rewards release 12 coins and the single coin 1, while
        // those without AddBurst leave the number to the panel. The one-off payers are templates,
        // not emitters, so each use makes a new one.
        var panel = hud.Add(new PanelGame
        {
            btnRestartLevel = restart,
            btnSettings = counters.Settings,
            txtLevel = day.Plain("", 42, (-156, 3, 176, 50)),
            levelBarFillImage = day.Bar((90, 3, 290, 28)),
            moveCountText = hud.Bold("", 40, Px(1530, TopBar, 170, 50)),
            timerText = timerText,
            orderElementsHolder = customers,
            orderElementPrefab = CustomerViews.Customer,
            messagePrefab = Message,
            rerollButton = reRoll,
            shuffleButton = Shuffle(boosters),
            toggleObjects = [boosters, tools, restart.Node],

            categoryButtonPrefab = BoardViews.Generator,
            categoryButtonsHolder = tools.Group("Generators", Px(LeftColumn, BeltsMiddle, 152, BeltsHeight))
                .Add(new Row { Vertical = true, Spacing = 20 }),
            boardLockPrefab = BoardViews.Lock,
            rows = lockRows,

            trashPanel = trashMode,
            trashButton_Holder = trashHolder,
            trashButton = trash,
            trashAllButton = trashAll,
            trashCountFillImage = trashFill,
            trashCountBadge = trashCount.Node.Parent!,
            trashCountText = trashCount,

            coinText = counters.Coins,
            coinImage = counters.CoinIcon,
            paymentsHolder = payments,
            orderCoinsParticles = payments.Payer("ui/coin", coin),
            rewardCoinsParticles = payments.Payer("ui/coin", coin, Px(1080, 330)).AddBurst(0, 12),
            singleCoinUIParticle = payments.Payer("ui/coin", coin).AddBurst(0, 1),
            metaCoinParticle = payments.Payer("ui/coin", coin),
            metaEnergyParticle = payments.Payer("ui/energy", counters.EnergyIcon.Node),
            containerTrashedCoinsParticles = Effects.OneOffPayer("ui/coin", coin),
            coinContainerCompletedParticles = Effects.OneOffPayer("ui/coin", coin),
            energyContainerCompletedParticles = Effects.OneOffPayer("ui/energy", counters.EnergyIcon.Node),
        });
        // Has to follow the panel's creation, since the method group binds to this very instance.
        trash.Does(panel.OnOpenTrashButtonPressed);
        return TimeLimit(timerText.Node);
    }

    /// <summary>A short text that rises, fades and removes itself.</summary>
    public static Label Message()
    {
        var node = new Node("Message") { SortOrder = Depth.Effects };
        // Created before the tweens because the fade's completion calls it. The fade starts at
        // 0.95 and lasts 0.35, ending at 1.3 together with the rise, so the text is removed just
        // as it stops moving. The label comes back empty for the caller to fill.
        var end = node.Add(new DestroySelf());
        node.PopsIn()
            .Plays(it => it.MoveBy(Vector3.UnitY * 90, 1.3f))
            .Plays(it => it.FadeTo(0, 0.35f).Delayed(0.95f).OnComplete(end.DestroySelfObject));
        return node.Add(Kit.BoldLabel("", 48));
    }

    /// <summary>The notice that the coins are short, which hides itself after a moment.</summary>
    public static Node CoinsNotice(Node canvas)
    {
        // Width 0 and a label without a size are only starting values; the resizer below receives
        // box, label and padding to work out the real size.
        var notice = canvas.Slab(Palette.Red, (0, 0, 0, 96), Kit.Round);
        var node = notice.Node.Hidden().PopsIn();
        node.SortOrder = Depth.Effects;
        node.Add(new DynamicImageResizer
        {
            targetImage = notice,
            textLabel = node.Bold("Not enough coins!", 48, default),
            padding = new Vector2(110, 44),
        });
        node.Add(new Timeline(Linger));
        return node;

        IEnumerable<Wait> Linger()
        {
            // Deactivates the notice instead of destroying it, so the same node can be shown
            // again.
            yield return Wait.Seconds(1.4f);
            node.Active = false;
        }
    }

    /// <summary>The strip over the banner that says why progress is not being saved, while it is not.</summary>
    public static void SavingStrip(Node canvas)
    {
        var watcher = canvas.Sheet("Saving notice", Depth.Effects);
        // Only the strip is hidden. The SavingNotice sits on the sheet around it, which stays
        // active and can therefore bring the strip back. At y 1048 and 64 high, the strip covers
        // 1016 to 1080, the bottom of the screen.
        var strip = watcher.Patch(Palette.Red, Px(960, 1048, 1920, 64), radius: 0).Node.Hidden();
        watcher.Add(new SavingNotice { notice = strip, reason = strip.Bold("", 28, (0, 0, 1880, 50)) });
    }

    private static Row LockRow(Node hud, int place) =>
        hud.Group("Locks", Px(PlaceX(place), BeltsMiddle, PlaceWidth, BeltsHeight)).Add(new Row { Vertical = true });

    private static Node DayPill(Node hud, Channels channels)
    {
        var pill = hud.Slab(Palette.Cream, Px(960, TopBar, 530, 74), Kit.Round).Node;
        // Yoyo(2) takes the pill out and back, so it ends at its normal size. The player below
        // plays it by name on LevelStarted and stops it on LevelCompleted.
        pill.ScaleBy(0.08f, 0.22f).Delayed(0.3f).Yoyo(2).Named(DayPulse);
        pill.Add(new AnimationPlayerSelf
        {
            IDtoPlay = DayPulse,
            onPlay = new GameEventListener(channels.LevelStarted),
            onStop = new GameEventListener(channels.LevelCompleted),
        });
        return pill;
    }

    private static GameTimer TimeLimit(Node text)
    {
        // Two named pulses on one node: this one ends after going out and back, the next repeats
        // until stopped. TimerUI owns the names, so they are taken from there and not typed again.
        text.ScaleBy(0.2f, 0.2f).Yoyo(2).Named(TimerUI.Beat);
        text.ScaleBy(0.2f, 0.25f).Yoyo(Tween.Forever).Named(TimerUI.BeatLoop);
        text.Add(new TimerUI());
        return text.Add(new GameTimer());
    }

    private static (Button Key, Image Icon, Node Price, Label Cost) Booster(Node parent, string title, string? icon, Color color, float y)
    {
        var key = parent.Key(title, color, Px(RightColumn, y, BoosterWidth, BoosterHeight));
        var picture = key.Top().Picture(icon, (0, 42, 66));
        key.Top().Bold(title, 27, (0, -8, 124, 34));
        // A group without size that serves as an anchor: coin and cost are placed around it, and
        // hiding this one node hides both. A null icon leaves the booster's picture empty for a
        // component to fill.
        var price = key.Top().Group("Price", (0, -47, 0));
        price.Picture("ui/coin", (-28, 0, 36));
        return (key, picture, price, price.Bold("", 29, (20, 0, 62, 34)));
    }

    private static ReRollButtonUI ReRoll(Node parent)
    {
        var (key, _, price, cost) = Booster(parent, "Re-roll", "ui/reroll", Palette.Purple, ReRollY);
        // The lambda looks the panel up on each press. A method group would read PanelGame right
        // here, while the buttons are still being built and before this screen's panel exists. The
        // ad picture below takes the price's place at y -47, so the two are meant as alternatives.
        key.Swelling().action += () => MenuManager.PanelGame.OnReRollActiveOrdersButtonPressed();
        return key.Node.Add(new ReRollButtonUI
        {
            priceObject = price,
            priceText = cost,
            rvObject = key.Top().Picture("ui/ad", (0, -47, 48)).Node,
        });
    }

    private static BoosterButtonUI Shuffle(Node parent)
    {
        var booster = Assets.ShuffleBooster;
        booster.buyAction = () => MenuManager.Instance.OnShuffleButtonPressed();
        // With no current level the call yields null, and null == true is false, so the shuffle
        // cannot run then.
        booster.canRun = () => Level.current?.CheckCanShuffle() == true;
        var (key, icon, _, cost) = Booster(parent, booster.title, null, Palette.Blue, ShuffleY);
        return key.Node.Add(new BoosterButtonUI { booster = booster, iconImage = icon, costText = cost, buyButton = key.Swelling() });
    }

    /// <summary>Dims everything but the belts. A press on the dimmed part leaves the mode, as the button does.</summary>
    private static (Node Overlay, Button TrashAll) TrashMode(Node hud)
    {
        // The clear area reaches 18 past the belts on the right and 8 above them; the veil's extra
        // height of 16 gives the same 8 at top and bottom.
        const float Right = BeltsRight + 18, Top = BeltsTop - 8;
        var overlay = hud.Sheet("Trash mode", Depth.TrashMode).Hidden();
        overlay.Group("Veil", Px((BeltsLeft + Right) / 2, BeltsMiddle, Right - BeltsLeft, BeltsHeight + 16))
            .Add(new Veil { Color = Palette.Scrim, Radius = 24 });

        // Three plain rectangles frame the belts: the strip above, the column to the left and the
        // one to the right, which is centred midway between Right and 1920 and so spans exactly
        // that stretch. They leave the belts uncovered, so that trays can still be tapped.
        Spot[] dimmed =
            [Px(960, Top / 2, 1920, Top), Px(BeltsLeft / 2, 540, BeltsLeft, 1080), Px((Right + 1920) / 2, 540, 1920 - Right, 1080)];
        foreach (var part in dimmed)
            overlay.Group("Outside", part).Add(new Button()).Does(Close);

        // The sign takes the day's place and the keys the boosters', so that the customers stay in view.
        var sign = overlay.Slab(Palette.Cream, Px(960, TopBar, 640, 76), Kit.Round).Node;
        sign.Picture("ui/trash", (-270, 3, 58));
        sign.Plain("Tap a tray to throw it away", 36, (32, 3, 520, 50));
        ToolKey("Done", "Done", Palette.Green, ShuffleY).Does(Close);
        var trashAll = ToolKey("Throw out empties", "Throw out\nempties", Palette.Red, ReRollY);
        // Wrapped in a lambda for the same reason as the re-roll key: the panel is looked up at
        // the press, not while the overlay is being built.
        return (overlay, trashAll.Does(() => MenuManager.PanelGame.OnCleanAllButtonPressed()));

        static void Close() => MenuManager.PanelGame.OnCloseTrashButtonPressed();

        Button ToolKey(string name, string text, Color color, float y)
        {
            // Measures 168 by 184 against the booster's 140 by 168, so it overlaps the one beneath
            // by 14 at each side and 8 above and below, and hides it fully.
            var key = overlay.Key(name, color, Px(RightColumn, y, BoosterWidth + 28, BoosterHeight + 16));
            key.Top().Bold(text, 36, (0, 3, BoosterWidth + 6, BoosterHeight));
            return key;
        }
    }
}
