/*
 * Brings the game up in a fixed order and ends by loading the first scene. The services come first
 * because other code reaches them through Sdk.Current, and the templates are filled in before a
 * scene can ask for them. Scenes are registered as builders, so their index is the order of the
 * Add calls: 0 is the loading scene and 1 the main one.
 */
using Tavo.Services.Local;
using Tavo.TestDevice;
using Tavo.Tuning;

namespace Tavo.Scenes;

/// <param name="Day">The day to start at, instead of the saved one.</param>
/// <param name="Reset">Erase all progress first.</param>
public sealed record LaunchOptions(int? Day = null, bool Reset = false);

/// <summary>The one door into the game, for the window and for tests alike.</summary>
public static class Boot
{
    /// <exception cref="Engine.Storage.ContentException">A content file is missing or malformed.</exception>
    public static void Start(App app, LocalServices services, LaunchOptions options)
    {
        Sdk.Current = services.Set;
        ContentCheck.Run();
        app.Content.LoadAllPictures();
        // Has to happen before a scene is built, or managers such as EnergyManager could load the
        // old progress first.
        if (options.Reset)
            LevelTester.ClearData();

        HandOverTemplates(Assets.Properties);
        app.Scenes.Add(LoadingScene.Build);
        app.Scenes.Add(() => MainScene.Build(services.Ads, options));
        app.Scenes.Load(0);
    }

    private static void HandOverTemplates(Properties tuning)
    {
        tuning.tile = TrayViews.Item;
        // The list starts at the one-slot tray, so a tray with n slots is at index n - 1.
        tuning.containers =
            [.. Enumerable.Range(1, Properties.LargestTray).Select(slots => (Template<Board.Container>)(() => TrayViews.Tray(slots)))];
        // The null holds index 1 open, so that the trash tutorial stays at index 2.
        tuning.tutorials = [TutorialViews.FirstDay, null, TutorialViews.Trash];

        tuning.tileLayerIndex = Layers.Plain;
        tuning.completedTileLayerIndex = DrawList.FrontLayer;
        // The fields above take a layer's number, but masks take a bit for each layer: a layer
        // numbered 3 would give 8.
        tuning.containerLayerMask = 1 << Layers.Trays;
        tuning.containerMoveLayerMask = (1 << Layers.Trays) | (1 << Layers.EndStops);
        tuning.floorLayerMask = 1 << Layers.Floor;

        tuning.fx_IceBreak = Effects.IceShards;
        tuning.fx_TileReachTarget = Effects.Puff;
        tuning.fx_ExplodeContainer = () => Effects.Sparkles(Palette.Gold, Depth.BoardEffects);
        tuning.fx_RevealSpecialContainer_Coin = () => Effects.Sparkles(Palette.Gold, Depth.BoardEffects);
        tuning.fx_RevealSpecialContainer_Energy = () => Effects.Sparkles(Palette.Blue, Depth.BoardEffects);
        tuning.fx_RevealSpecialContainer_Item = () => Effects.Sparkles(Palette.Purple, Depth.BoardEffects);
        tuning.fx_metaImageReveal = () => Effects.Sparkles(Palette.Gold, Depth.Effects);
        tuning.fx_StarReached = Effects.StarFlash;
        tuning.fx_StarParticle = Effects.StarsToPiece;
    }
}
