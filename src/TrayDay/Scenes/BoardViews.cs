/*
 * Builds the physical frame of the board and the pieces that are made from code templates. Board
 * places the end stop, entry trigger, floor and spawn points and hands the spawn points and
 * holders to Level. Generator and Lock return loose nodes with their component already wired, and
 * Lock passes LockedFood on as a template of its own. Positions are given in canvas pixels and
 * turned into world positions by Mark, whereas collider sizes are divided by PixelsPerUnit here.
 */
using Tavo.Board;
using Tavo.Engine.Collision;
using Tavo.Hud;
using Tavo.Tuning;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The unseen parts of the belts, and the generators and lock cards that stand around and over them.</summary>
internal static class BoardViews
{
    public static Level Board()
    {
        var board = new Node("Board", Space.World) { SortOrder = Depth.Board };
        // The first is the height of the belts together, so one collider can serve every line; the
        // second is one place, both in world units.
        float across = BeltsHeight / Camera.PixelsPerUnit, place = PlaceWidth / Camera.PixelsPerUnit;

        // The stop is where the tail of one more tray would be, so the front tray keeps the same gap as any other.
        var stop = Mark(board, "End stop", PlaceX(-1), BeltsMiddle);
        // Boot puts this layer in the mask for moving trays but not in the one for finding trays,
        // so a stop can block a tray without being taken for one.
        stop.Layer = Layers.EndStops;
        // Colliders here run across the belts in x and along them in z; the length is that of the
        // widest tray.
        stop.Add(new BoxCollider(new Vector3(across, 1, TrayViews.Width(Properties.LargestTray) / Camera.PixelsPerUnit)));

        // It ends a little short of the last place, so that a tray resting there is clear of it.
        var entry = Mark(board, "Entry", BeltsLeft - (2 * PlaceWidth) - 20, BeltsMiddle);
        // The trigger is four places long around this centre, so its near edge is two places
        // further on, 20 pixels short of BeltsLeft.
        entry.Tag = Container.EntryTag;
        entry.Add(new BoxCollider(new Vector3(across, 1, 4 * place)) { IsTrigger = true });

        var floor = board.AddChild("Floor");
        (floor.Layer, floor.Tag) = (Layers.Floor, Level.FloorTag);
        floor.Add(new BoxCollider(new Vector3(200, 0, 200)));

        // One x serves all lines, beyond the deepest lock row, so new trays start behind any lock
        // card; just the y differs by line.
        float kitchen = PlaceX(Properties.MostLockRows + 1);
        return board.Add(new Level
        {
            lineSpawnPositions = [.. Enumerable.Range(0, Properties.LineCount).Select(line => Mark(board, "Spawn", kitchen, LineY(line)))],
            containersHolder = board.AddChild("Trays"),
            flightsHolder = board.AddChild("Flights"),
        });
    }

    public static CategoryGenerateButton Generator()
    {
        var node = Kit.Loose("Generator", 152, 176);
        var key = node.Key("Key", Color.White, (0, 0, 152, 176));
        key.TakesEveryPress = true;
        var face = key.Top();

        var cooldown = face.Group("Cooldown", (0, 24, 0));
        var sweep = cooldown.Patch(Color.White with { A = 0.5f }, (0, 0, 116));
        sweep.FillMode = FillMode.Radial;
        var picture = face.Picture(null, (0, 24, 96));

        var charges = face.Patch(Palette.Slate, (0, -53, 124, 34)).Node;
        // Three pixels smaller than the slate patch on each side, which leaves a rim around the
        // charge bar.
        var fill = charges.Patch(Color.Rgb(0x2f86c9), (0, 0, 118, 28));
        charges.Picture("ui/energy", (-48, 1, 42));

        // The background is the Box that the key's own face already has, so it is looked up rather
        // than drawn here.
        var generator = node.Add(new CategoryGenerateButton
        {
            button = key,
            backgroundImage = face.Find<Box>(),
            categoryImage = picture,
            cooldownHolder = cooldown,
            cooldownFill = sweep,
            energyHolder = charges,
            energyFill = fill,
            energyCountText = charges.Bold("", 25, (12, 0, 84, 30)),
            lockImage = face.Picture("ui/lock", (0, 4, 90)),
        });
        key.Does(generator.OnGenerateButtonPressed);
        return generator;
    }

    public static BoardLock Lock()
    {
        var card = Kit.Loose("Lock").Blocking();
        // Each look fills the same card, so they lie on top of one another and BoardLock picks one
        // through its holders. The day text and the foods hang on the card itself and stay
        // whichever look is shown.
        Node Look(string name, Color color, string icon)
        {
            var look = card.AddChild(name).Stretch(margin: 2);
            look.Add(Kit.SlabLook(color, radius: 22));
            look.Picture(icon, (136, -100, 56));
            return look;
        }

        var next = Look("Next to open", Palette.Orange, "ui/lock");
        var later = Look("Later", Palette.Stone, "ui/lock");
        var opening = Look("Opening", Palette.Green, "ui/tick").Hidden();
        opening.Picture("effects/rays", (0, -58, 190)).Node.Spins();

        // LockedFood is passed as a method and not called, so a new food can be built for each one
        // the lock shows.
        return card.Add(new BoardLock
        {
            activeHolder = next,
            deactiveHolder = later,
            unlockHolder = opening,
            dayText = card.Bold("", 42, (0, 76, 330, 110)),
            lockedFoodHolder = card.Group("Foods", (0, -58, 340, 120)).Add(new Row { Spacing = 8 }),
            lockedFoodPrefab = LockedFood,
            unlockParticle = card.Group("Sparkles")
                .Add(new ParticleEmitter(Effects.SparkleStyle(Palette.Gold, new Vector2(340, 280))).AddBurst(0, 40)),
        });
    }

    private static BoardLockFood LockedFood()
    {
        // Both pictures have no sprite yet and lie in the same spot. The dark silhouette is
        // visible from the start, and the coloured one is hidden until the food is revealed.
        var node = Kit.Loose("Food", 112, 112);
        var food = node.Add(new BoardLockFood
        {
            food_Silhuette = node.Picture(null, (0, 0, 112)),
            food_Colored = node.Picture(null, (0, 0, 112)),
        });
        food.food_Silhuette.Color = Palette.Ink with { A = 0.55f };
        food.food_Colored.Node.Hidden().PopsIn();
        return food;
    }

    private static Node Mark(Node board, string name, float x, float y)
    {
        // Only the centre of the spot is used, so a mark has a position but no size of its own.
        var mark = board.AddChild(name);
        mark.LocalPosition = Camera.ToWorld(Px(x, y).Centre);
        return mark;
    }
}
