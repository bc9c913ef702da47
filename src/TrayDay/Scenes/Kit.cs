using Tavo.UI;

namespace Tavo.Scenes;

/// <summary>The house style: the few pieces that every screen is put together from.</summary>
internal static class Kit
{
    /// <summary>A radius that makes any box a pill or a disc.</summary>
    public const float Round = 999;

    private const float LipHeight = 8;

    public static Node Group(this Node parent, string name, Spot spot = default)
    {
        var node = parent.AddChild(name, Space.Canvas);
        (node.Offset, node.Size) = (spot.Centre, new Vector2(spot.Width, spot.Height));
        return node;
    }

    /// <summary>A group as large as its parent, optionally at a depth of its own.</summary>
    public static Node Sheet(this Node parent, string name, int? depth = null)
    {
        var node = parent.AddChild(name, Space.Canvas).Stretch();
        node.SortOrder = depth;
        return node;
    }

    /// <summary>The top node of a template.</summary>
    public static Node Loose(string name, float width = 0, float height = 0) => new(name) { Size = new Vector2(width, height) };

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Node Blocking(this Node node)
    {
        node.BlocksPointer = true;
        return node;
    }

    public static Image Picture(this Node parent, string? name, Spot spot) =>
        parent.Group(name ?? "Picture", spot).Add(new Image { Sprite = name is null ? null : Assets.Picture(name) });

    /// <summary>A picture that fills its parent.</summary>
    public static Image Backdrop(this Node parent, string name) =>
        parent.Sheet(name).Add(new Image { Sprite = Assets.Picture(name), Stretch = true });

    /// <summary>White letters with the outline, for use on colour.</summary>
    public static Label Bold(this Node parent, string text, float size, Spot spot) => parent.Group("Text", spot).Add(BoldLabel(text, size));

    public static Label BoldLabel(string text, float size) =>
        new() { Text = text, FontSize = size, Outline = Math.Clamp(size / 10, 3, 8), OutlineColor = Palette.Ink };

    /// <summary>Plain brown letters, for use on cream.</summary>
    public static Label Plain(this Node parent, string text, float size, Spot spot, TextAlign align = TextAlign.Centre) =>
        parent.Group("Text", spot).Add(new Label { Text = text, FontSize = size, Color = Palette.Ink, Align = align });

    public static Label Paragraph(this Node parent, string text, float size, Spot spot) =>
        parent.Group("Text", spot).Add(new Label { Text = text, FontSize = size, Color = Palette.Ink, Wraps = true });

    /// <summary>A raised, outlined box with a lip.</summary>
    public static Box Slab(this Node parent, Color color, Spot spot, float radius = 32) =>
        parent.Group("Slab", spot).Add(SlabLook(color, radius, Math.Min(LipHeight, spot.Height / 12)));

    public static Box SlabLook(Color color, float radius, float lip = LipHeight) => new()
    {
        Color = color,
        Radius = radius,
        Sheen = color == Palette.Cream ? 0.7f : 0.32f,
        Outline = 4,
        OutlineColor = Palette.Ink,
        Lip = lip,
    };

    /// <summary>A flat box without an outline.</summary>
    public static Box Patch(this Node parent, Color color, Spot spot, float radius = Round) =>
        parent.Group("Patch", spot).Add(new Box { Color = color, Radius = radius });

    /// <summary>A groove, and in it the bar that is returned.</summary>
    public static Box Bar(this Node parent, Spot spot)
    {
        var groove = parent.Patch(Palette.Wood, spot).Node;
        return groove.Sheet("Fill").Add(new Box { Color = Palette.Green, Radius = Round, Sheen = 0.35f, FillAmount = 0 });
    }

    /// <summary>A red disc with a number on it.</summary>
    public static Label Badge(this Node parent, float x, float y) =>
        parent.Slab(Palette.Red, (x, y, 56), Round).Node.Bold("", 32, (0, 2, 42));

    /// <summary>A button whose face sinks when pressed. What is on it goes under <see cref="Top"/>.</summary>
    public static Button Key(this Node parent, string name, Color color, Spot spot, float radius = 36)
    {
        var node = parent.Group(name, spot);
        return node.Add(new Button { Face = node.Slab(color, (0, 0, spot.Width, spot.Height), radius).Node });
    }

    public static Node Top(this Button button) => button.Face ?? button.Node;

    /// <summary>A key with a word on it, and perhaps an icon before the word.</summary>
    public static Button TextKey(this Node parent, string text, Color color, Spot spot, string? icon = null)
    {
        var key = parent.Key(text, color, spot, radius: Math.Min(36, spot.Height * 0.36f));
        float side = icon is null ? 0 : spot.Height * 0.56f;
        if (icon is not null)
            key.Top().Picture(icon, (((side - spot.Width) / 2) + (spot.Height * 0.26f), 3, side));
        key.Top().Bold(text, Math.Max(spot.Height * 0.42f, 32), (side / 2, 3, spot.Width - side - (spot.Height * 0.55f), spot.Height));
        return key;
    }

    public static Button IconKey(this Node parent, string name, string icon, Color color, Spot spot)
    {
        var key = parent.Key(name, color, spot, radius: spot.Height * 0.3f);
        key.Top().Picture(icon, (0, 3, spot.Height * 0.66f));
        return key;
    }

    /// <summary>The red cross that closes a card.</summary>
    public static Button CloseKey(this Node card)
    {
        var node = card.Group("Close", ((card.Size.X / 2) - 26, (card.Size.Y / 2) - 26, 96));
        return node.Add(new Button { Face = node.Picture("ui/cross", (0, 0, 96)).Node });
    }

    public static Button Does(this Button button, Action handler)
    {
        button.Clicked += handler;
        return button;
    }

    /// <summary>Gives a button its swell and its action event.</summary>
    public static CustomActionButton Swelling(this Button button) => button.Node.Add(new CustomActionButton());

    /// <summary>
    /// A scrim that takes every press, with a titled card that pops up on it. The card is returned; its parent starts hidden.
    /// </summary>
    public static Node Card(this Node sheet, string title, Color color, float width, float height)
    {
        sheet.Hidden().Blocking().Add(new Box { Color = Palette.Scrim });
        var card = sheet.Group("Card", (0, -24, width, height)).PopsIn();
        card.Add(SlabLook(Palette.Cream, radius: 56, lip: 14));
        var ribbon = card.Slab(color, (0, (height / 2) - 4, Math.Min(width - 200, 680), 116), radius: 44).Node;
        ribbon.Bold(title, 60, (0, 4, ribbon.Size.X - 60, 100));
        return card;
    }

    /// <summary>A picture in front of a soft glow.</summary>
    public static Image Showpiece(this Node parent, string? picture, float y, float side)
    {
        parent.Picture("effects/rays", (0, y, side * 1.6f)).Color = Palette.Gold with { A = 0.75f };
        return parent.Picture(picture, (0, y, side));
    }

    public static Node PopsIn(this Node node) => node.Plays(it => it.ScaleFrom(0.8f, 0.25f).Eased(Ease.OutBack));

    public static Node Breathes(this Node node, float growth = 0.05f) =>
        node.Plays(it => it.ScaleBy(growth, 0.6f).Eased(Ease.InOutSine).Yoyo(Tween.Forever));

    public static Node Spins(this Node node) => node.Plays(it => it.TurnBy(-360, 14).Eased(Ease.Linear).Looped(Tween.Forever));

    public static Node Plays(this Node node, Func<Node, Tween> animation) => node.Add(new Animation(animation)).Node;
}
