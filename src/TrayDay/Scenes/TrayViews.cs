/*
 * Makes the world nodes of the board: a tray with its slots, lid, ice and price tags, and the item
 * that lies in a slot. Tray builds the parts from the bottom up and then hands them to one
 * Container, which has all the looks at once and is left to choose among them. Sizes are in pixels
 * and follow from the number of slots, while the collider and the slot positions are converted to
 * world units.
 */
using Tavo.Board;
using Tavo.Engine.Collision;

namespace Tavo.Scenes;

/// <summary>The trays with their lids, ice and marks, and the items in them.</summary>
internal static class TrayViews
{
    private const float Height = 96;
    /// <summary>
    /// From the middle of one slot to the next. The patches are 60 wide, which leaves 8 between
    /// them.
    /// </summary>
    private const float SlotPitch = 68;

    /// <summary>The lip takes the bottom of a tray, so what is on it sits this much above its middle.</summary>
    private const float Rise = 4;

    /// <summary>
    /// Five slots give 5 * 68 + 24 = 364, just under the 375 of a place on the belt. Six would give
    /// 432 and reach into the next place.
    /// </summary>
    public static float Width(int slots) => (slots * SlotPitch) + 24;

    /// <summary>
    /// The picture is empty at first and is handed to the Tile, which needs an image before there
    /// is anything to see.
    /// </summary>
    public static Tile Item()
    {
        var node = new Node("Item", Space.World);
        return node.Add(new Tile { objectImage = node.Picture(null, (0, 0, 70)) });
    }

    public static Container Tray(int slotCount)
    {
        float width = Width(slotCount);
        var tray = new Node("Tray", Space.World) { Layer = Layers.Trays, Tag = Container.Tag };
        // The collider's axes differ from the picture's: the drawn height goes on x and the width
        // on z. Dividing by PixelsPerUnit turns the pixels into world units.
        tray.Add(new BoxCollider(new Vector3(Height, 4, width) / Camera.PixelsPerUnit));

        var body = tray.Slab(Palette.Cream, (0, 0, width, Height), radius: 24).Node;
        var holder = tray.AddChild("Slots");
        // Subtracting half of the last index centres the slots: five of them get -136, -68, 0, 68
        // and 136. ToList makes each slot exactly once and keeps them in order from the left.
        var slots = Enumerable.Range(0, slotCount).Select(i => Slot(holder, body, (i - ((slotCount - 1) / 2f)) * SlotPitch)).ToList();

        var cap = tray.Group("Lid", (0, 0, width, Height)).PopsIn();
        // The two plain lids and the three boxes lie on top of each other in the same group, so
        // the Container has to leave just one of them showing.
        var (plain, green) = (cap.Backdrop("board/lid").Node, cap.Backdrop("board/lid-ready").Node);
        var (coinBox, energyBox, itemBox) = (Box(cap, "coin"), Box(cap, "energy"), Box(cap, "item"));
        var picture = cap.Picture(null, (0, Rise, 68));
        var amount = cap.Bold("", 30, (50, -14, 60, 36));
        var boxTimer = cap.Bold("", 32, (126, Rise, 84, 40));

        var ice = tray.Group("Ice", (0, 0, width, Height));
        ice.Backdrop("board/ice").Node.Alpha = 0.8f;
        var iceTimer = ice.Bold("", 28, ((width / 2) - 56, 22, 84, 34));
        var icePrice = PriceTag(ice, (width / 2) - 56, -18);

        // Measured from the left edge: with five slots the middle is at 70 - 182 = -112, and the
        // tag of 92 begins 24 inside the tray.
        var trashPrice = PriceTag(tray, 70 - (width / 2), Rise);
        var marks = new ContainerCanvas(
            deleteX: tray.Picture("ui/cross", ((width / 2) - 26, 22, 50)).Node.Hidden().PopsIn(),
            trashPrice: trashPrice.Node.Parent!.Hidden(),
            checkMark: tray.Picture("ui/tick", (68, Rise, 46)).Node.Hidden().PopsIn(),
            priceText: trashPrice);

        return tray.Add(new Container
        {
            tilePositions = slots,
            tilesPositionsHolder = holder,
            meshHolder = body,
            capHolder = cap,
            capNormal = plain,
            capGreen = green,
            capSpecial_Coin = coinBox,
            capSpecial_Energy = energyBox,
            capSpecial_Item = itemBox,
            capTileImage = picture,
            specialCurrencyAmountText = amount,
            specialTimerText = boxTimer,
            capIce = ice,
            iceTimerText = iceTimer,
            icePriceText = icePrice,
            containerCanvas = marks,
        });
    }

    /// <summary>
    /// A slot has two nodes that must agree on x: one under the holder, placed in world units, and
    /// the visible patch on the body, placed in pixels.
    /// </summary>
    private static TilePosition Slot(Node holder, Node body, float x)
    {
        var slot = holder.AddChild("Slot");
        slot.LocalPosition = Camera.ToWorld(new Vector2(x, Rise));
        return slot.Add(new TilePosition { containerPositionHolder = body.Patch(Palette.Biscuit, (x, Rise - 1, 60, 64), radius: 20) });
    }

    /// <summary>
    /// The paper patch of 78 is the ground for the lid's picture of 68, which is added later at the
    /// same middle.
    /// </summary>
    private static Node Box(Node cap, string kind)
    {
        var box = cap.Backdrop($"board/box-{kind}").Node;
        box.Picture("ui/ad", (-134, Rise, 52));
        box.Patch(Palette.Paper, (0, Rise, 78));
        return box;
    }

    /// <summary>
    /// Returns the label, so a caller who wants to hide the whole tag has to take the label's
    /// parent, as the trash price does.
    /// </summary>
    private static Label PriceTag(Node parent, float x, float y)
    {
        var tag = parent.Slab(Palette.Cream, (x, y, 92, 40), Kit.Round).Node;
        tag.Picture("ui/coin", (-26, 1, 32));
        return tag.Plain("", 24, (14, 2, 46, 30));
    }
}
