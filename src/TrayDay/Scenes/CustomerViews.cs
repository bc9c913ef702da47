/*
 * Builds the node tree of one customer: face, bubble with the ordered foods, price, two give keys,
 * tip ring, rewarded extras and tutorial hand. Customer lays these out under an inner holder,
 * hands them to an OrderElement, and only then wires the two keys, since their handlers are that
 * element's methods. The root starts at alpha 0, so a new customer stays invisible until something
 * fades it in. Each call makes a fresh tree, which lets the methods serve as templates.
 */
using Tavo.Orders;
using Tavo.Tutorial;

namespace Tavo.Scenes;

/// <summary>A customer at the counter. The bottom edge of the element is the counter's top.</summary>
internal static class CustomerViews
{
    public const float Width = 496;
    public const float Height = 200;

    private const float FaceX = -156;
    private const float BubbleX = 86;
    private const float ButtonsY = -68;

    private static Spot Bubble => (BubbleX, 26, 300, 118);

    private static Spot Give => (160, ButtonsY, 152, 62);

    public static OrderElement Customer()
    {
        var node = Kit.Loose("Customer", Width, Height);
        node.Alpha = 0;
        var holder = node.Group("Holder");

        var glow = Glow(holder, Palette.Gold);
        var vipGlow = Glow(holder, Palette.Purple);
        // With the pivot at the bottom centre, y = -Height / 2 = -100 stands the face on the
        // element's lower edge, and scaling grows it upwards from there.
        var face = holder.Picture(null, (FaceX, -Height / 2, 192));
        face.Node.Pivot = new Vector2(0.5f, 0);

        holder.Slab(Palette.Paper, Bubble);
        // Lies on exactly the same spot as the paper bubble and comes after it, so showing it
        // covers the plain one without moving the foods.
        var vipBubble = holder.Slab(Palette.Gold.Lighter(0.35f), Bubble).Node.Hidden();
        var foods = holder.Group("Foods", (BubbleX, 30, 280, 88)).Add(new Row { Spacing = 4 });

        var price = holder.Slab(Palette.Cream, (4, ButtonsY, 136, 50), Kit.Round).Node;
        // Both give keys share one spot and both are active as built; the element receives the two
        // and has to tell them apart.
        var give = holder.TextKey("Give", Palette.Green, Give);
        var giveForAd = holder.TextKey("Give", Palette.Purple, Give, icon: "ui/ad");
        give.Top().Breathes(0.07f);
        giveForAd.Top().Breathes(0.07f);

        var vip = holder.Group("VIP").Hidden();
        vip.Picture("ui/crown", (BubbleX + 132, 88, 62)).Node.Rotation = new Vector3(0, 0, -18);
        var clock = vip.Slab(Palette.Red, (FaceX, -92, 146, 46), Kit.Round).Node;
        clock.Picture("ui/clock", (-52, 2, 42));

        var tip = holder.Slab(Palette.Paper, (BubbleX + 134, 74, 70), Kit.Round).Node;
        // The ring is a 58 disc with a 42 paper disc on top, which leaves a band (58 - 42) / 2 = 8
        // wide for the radial fill to show in.
        var tipFill = tip.Patch(Palette.Green, (0, 3, 58));
        tipFill.FillMode = FillMode.Radial;
        tip.Patch(Palette.Paper, (0, 3, 42));

        var element = node.Add(new OrderElement
        {
            holder = holder,
            faceImage = face,
            godRay = glow,
            godRayRewarded = vipGlow,
            orderTargetsHolder = foods,
            orderTargetPrefab = Food,
            priceTypeImage = price.Picture(null, (-42, 2, 42)),
            priceText = price.Plain("", 30, (18, 2, 72, 36)),
            giveButton = give,
            giveWithRewardedButton = giveForAd,
            rewardedBackgroundHolder = vipBubble,
            rewardedCustomerHolder = vip,
            rewardedTimeText = clock.Bold("", 26, (18, 2, 90, 32)),
            tipHolder = tip,
            tipFill = tipFill,
            tipImage = tip.Picture(null, (0, 3, 36)),
            m_tutorialHand = ServeHand(holder, give.Node),
        });
        give.Does(element.OnGiveButtonPressed);
        giveForAd.Does(element.OnGiveWithRewardedButtonPressed);
        return element;
    }

    private static Node Glow(Node holder, Color color)
    {
        var rays = holder.Picture("effects/rays", (FaceX, 14, 290));
        rays.Color = color;
        rays.Node.SortOrder = Depth.Board;
        return rays.Node.Hidden().PopsIn();
    }

    private static Image Food()
    {
        // Three foods take 3 * 88 + 2 * 4 = 272 of the 280 that the bubble's row offers; a fourth
        // would not fit at full size.
        var food = Kit.Loose("Food", 88, 88).Add(new Image());
        food.Node.Picture("ui/tick", (27, -27, 38)).Node.PopsIn();
        return food;
    }

    private static TutorialHand ServeHand(Node holder, Node give)
    {
        // Centred at (98, -134), down and to the left of the give key, and swinging 22 further out
        // and back without end.
        var hand = holder.Group("Serve hand", (Give.X - 62, Give.Y - 66, 110)).Hidden();
        hand.SortOrder = Depth.ServeHand;
        hand.Picture("ui/hand", (0, 0, 110)).Node
            .Plays(it => it.MoveBy(new Vector3(-22, -22, 0), 0.35f).Eased(Ease.InQuad).Yoyo(Tween.Forever));
        return hand.Add(new TutorialHand { effector = give });
    }
}
