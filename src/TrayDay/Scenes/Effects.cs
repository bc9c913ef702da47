/*
 * Describes the game's particle effects and builds their emitters. Burst and OneOff make loose
 * nodes that remove themselves once the emitter stops, so they must be made anew for each use;
 * Payer instead adds a lasting emitter under a given parent. Flying and SparkleStyle hold the
 * looks that several effects share, and a caller changes single values through a with copy. Only
 * Burst and Confetti load particles here; the flying emitters come without a burst, so their user
 * adds or triggers one.
 */
using Tavo.Feedback;

namespace Tavo.Scenes;

/// <summary>The particle effects.</summary>
internal static class Effects
{
    private static readonly Color[] PartyColors =
        [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Palette.Pink, Palette.Purple, Color.White];

    public static ParticleEmitter Puff() => Burst(9, Depth.BoardEffects, new ParticleStyle
    {
        Sprite = Assets.Picture("effects/puff"),
        Size = (48, 76),
        Lifetime = (0.3f, 0.5f),
        Speed = (180, 380),
        Drag = 5,
    });

    /// <summary>
    /// Directions from 20 to 160 lie evenly about 90, straight up, so the shards spray upwards and
    /// the strong gravity then pulls them down.
    /// </summary>
    public static ParticleEmitter IceShards() => Burst(22, Depth.BoardEffects, new ParticleStyle
    {
        Sprite = Assets.Picture("effects/shard"),
        Size = (26, 56),
        Lifetime = (0.5f, 0.8f),
        Speed = (150, 460),
        Direction = (20, 160),
        Area = new Vector2(330, 60),
        Gravity = 1500,
        Spin = 400,
    });

    public static ParticleEmitter Sparkles(Color color, int depth) => Burst(26, depth, SparkleStyle(color, new Vector2(260, 70)));

    /// <summary>
    /// The zero area makes all eight sparkles leave from one point, unlike Sparkles, which spreads
    /// them over 260 by 70.
    /// </summary>
    public static ParticleEmitter StarFlash() => Burst(8, Depth.Effects, SparkleStyle(Palette.Gold, Vector2.Zero));

    public static ParticleStyle SparkleStyle(Color color, Vector2 area) => new()
    {
        Sprite = Assets.Picture("effects/sparkle"),
        Colors = [color, Color.White, color.Lighter(0.5f)],
        Size = (30, 66),
        Lifetime = (0.5f, 0.9f),
        Speed = (120, 480),
        Area = area,
        Drag = 3.5f,
        Spin = 180,
    };

    /// <summary>
    /// Equal lower and upper limits remove the randomness: each star is 84 in size and lives 0.9
    /// seconds. It does not play on being shown.
    /// </summary>
    public static ParticleEmitter StarsToPiece() =>
        OneOff(Depth.Effects, Flying("ui/star") with { Size = (84, 84), Lifetime = (0.9f, 0.9f) }, plays: false);

    /// <summary>An emitter whose coins, bolts or stars scatter a little and then fly to a counter.</summary>
    public static ParticleEmitter Payer(this Node parent, string picture, Node counter, Spot spot = default) =>
        parent.Group($"Flying {picture}", spot).Add(new ParticleEmitter(Flying(picture)) { Attractor = counter });

    /// <summary>The same, as a template that removes itself after one play.</summary>
    public static Template<ParticleEmitter> OneOffPayer(string picture, Node counter) => () =>
    {
        // Built inside the lambda so that each use gets its own emitter; a shared one would be
        // gone after its first play, as its node is destroyed when it stops.
        var emitter = OneOff(Depth.Effects, Flying(picture), plays: false);
        emitter.Attractor = counter;
        return emitter;
    };

    public static void Confetti(Node parent)
    {
        var cannons = parent.Sheet("Confetti", Depth.Effects);
        var style = new ParticleStyle
        {
            Sprite = Assets.Picture("effects/confetti"),
            Colors = PartyColors,
            Size = (30, 48),
            Lifetime = (1.5f, 2.1f),
            Speed = (900, 3000),
            Gravity = 900,
            Drag = 1.9f,
            Spin = 540,
        };
        // Two mirrored pairs along the bottom edge: x values add up to 1920 and headings to 180.
        // The left corner, heading 55, fires between 33 and 77 degrees, the right one between 103
        // and 147. At 36 pieces each, 144 fly in all.
        foreach (var (x, heading) in new[] { (0, 55), (1920, 125), (620, 85), (1300, 95) })
        {
            var cannon = new ParticleEmitter(style with { Direction = (heading - 22, heading + 22) }).AddBurst(0, 36);
            cannons.Group("Cannon", Layout.Px(x, 1080)).Add(cannon);
        }

        cannons.Add(new ConfettiController());
    }

    private static ParticleStyle Flying(string picture) => new()
    {
        Sprite = Assets.Picture(picture),
        Size = (54, 54),
        Lifetime = (0.7f, 0.8f),
        Speed = (200, 520),
        Drag = 5,
    };

    /// <summary>
    /// The burst is added before the node is handed out, so it is already in place when the emitter
    /// plays on being shown.
    /// </summary>
    private static ParticleEmitter Burst(int count, int depth, ParticleStyle style) => OneOff(depth, style, plays: true).AddBurst(0, count);

    private static ParticleEmitter OneOff(int depth, ParticleStyle style, bool plays) =>
        new Node("Effect") { SortOrder = depth }.Add(new ParticleEmitter(style) { PlaysWhenShown = plays, DestroysNodeWhenStopped = true });
}
