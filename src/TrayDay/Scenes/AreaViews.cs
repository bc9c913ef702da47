/*
 * Draws an area from its AreaLayout in two forms. Illustration builds the full-size sheet, where
 * the backdrop and the pieces become MetaImages with a buy key, while Overview builds a small card
 * for the list and hands its pictures and marks to AreaOverview. Both take their picture paths
 * from Art and their piece positions from SpotOf, so a change in either helper moves or renames
 * the art in both forms.
 */
using Tavo.Data;
using Tavo.Meta;
using Tavo.Tuning;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The areas' illustrations, full size and small.</summary>
internal static class AreaViews
{
    public static MetaArea Illustration(Node menu, AreaLayout layout)
    {
        // Starts hidden, with the keys in a sheet of their own rather than under the pieces they
        // buy.
        var area = menu.Sheet(layout.folder).Hidden();
        var pictures = area.Sheet("Pictures");
        var buttons = area.Sheet("Buttons");

        var backdrop = pictures.Sheet("Backdrop");
        // The backdrop comes first, so piece n of the layout is at n + 1. Overview lists its
        // pictures in the same order; keep the two alike.
        List<MetaImage> images =
        [
            Wire(backdrop, backdrop.Backdrop(Art(layout, "backdrop-line")), backdrop.Backdrop(Art(layout, "backdrop")), buttons, default),
            .. layout.pieces.Select(piece => Piece(pictures, buttons, layout, piece)),
        ];
        return area.Add(new MetaArea { metaImages = images });
    }

    /// <summary>
    /// The index identifies the card to AreaOverview, while the art is chosen by areaIndexInMenu,
    /// so the two numbers need not agree.
    /// </summary>
    public static void Overview(Node list, int index, MetaArea_Data area)
    {
        const float Shrink = 0.25f;
        var layout = Assets.AreaLayouts.areas[area.areaIndexInMenu];
        var card = list.Slab(Palette.Paper, (0, 0, 528, 410)).Node;
        card.Patch(Palette.Ink, (0, 48, 488, 278), radius: 6);
        // The group has the full canvas size, so pieces keep their full-size coordinates and only
        // the scale shrinks them. At a quarter, the 488 by 278 patch behind has room for a canvas
        // of up to 1952 by 1112.
        var small = card.Group("Illustration", (0, 48, Camera.CanvasSize.X, Camera.CanvasSize.Y));
        small.LocalScale = new Vector3(Shrink);
        small.Backdrop(Art(layout, "backdrop-line"));

        card.Plain(area.areaName, 40, (34, -142, 400, 54));
        // The three marks share this spot, so just one of them should be visible at a time.
        Spot mark = (-204, -142, 68);
        card.Add(new AreaOverview
        {
            areaIndex = index,
            pictures =
            [
                small.Backdrop(Art(layout, "backdrop")).Node,
                .. layout.pieces.Select(piece => small.Picture(Art(layout, piece.picture), SpotOf(piece)).Node),
            ],
            doneMark = card.Picture("ui/tick", mark).Node,
            currentMark = card.Picture("ui/brush", mark).Node,
            lockedMark = card.Picture("ui/lock", mark).Node,
        });
    }

    private static string Art(AreaLayout layout, string picture) => $"areas/{layout.folder}/{picture}";

    /// <summary>
    /// A layout gives a piece's top left corner, but Px wants the centre: x 100 with width 60
    /// becomes 130.
    /// </summary>
    private static Spot SpotOf(PieceLayout piece) =>
        Px(piece.x + (piece.width / 2), piece.y + (piece.height / 2), piece.width, piece.height);

    private static MetaImage Piece(Node pictures, Node buttons, AreaLayout layout, PieceLayout piece)
    {
        var node = pictures.Group(piece.picture, SpotOf(piece));
        // The same picture is used twice: this copy is turned into a tinted silhouette, and the
        // coloured one is added over it at the same size.
        var silhouette = node.Backdrop(Art(layout, piece.picture));
        (silhouette.Sprite, silhouette.Color) = (silhouette.Sprite?.Silhouette, Color.Rgb(0xc4a182) with { A = 0.85f });
        return Wire(node, silhouette, node.Backdrop(Art(layout, piece.picture)), buttons, Px(piece.buttonX, piece.buttonY, 200, 128));
    }

    /// <summary>
    /// Puts the MetaImage on the picture's node but its key under the separate buttons node. The
    /// key begins hidden, and its action is attached at the end because it calls the finished
    /// MetaImage.
    /// </summary>
    private static MetaImage Wire(Node node, Image silhouette, Image coloured, Node buttons, Spot buttonSpot)
    {
        var key = buttons.Key($"Buy {node.Name}", Palette.Cream, buttonSpot, radius: 32);
        key.Node.Hidden().PopsIn();
        var price = key.Top().Slab(Palette.Green, (0, -16, 150, 62), radius: 24).Node;
        price.Picture("ui/star", (-30, 3, 50));

        var image = node.Add(new MetaImage
        {
            silhuetteImage = silhouette,
            coloredImage = coloured,
            buttonStar = key,
            nameText = key.Top().Plain("", 26, (0, 37, 176, 34)),
            starText = price.Bold("", 38, (28, 3, 56, 44)),
        });
        key.Does(image.OnStarButtonPressed);
        return image;
    }
}
