/*
 * Builds the node trees shown before play: a scene of its own with the logo, and the loader and
 * the offline card, which hang under a parent the caller gives. In the logo scene the end of the
 * logo's tween starts the next stage of CustomLoading. The loader gives back its message label and
 * leaves by a named fade, while the offline card hands its button to NoWifiConnectionUI.
 */
using Tavo.Data;
using Tavo.Loading;
using Tavo.UI;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The logo, and the two screens of the main scene that follow it until the game is ready.</summary>
internal static class LoadingScene
{
    private static readonly string[] HoppingFoods = ["burger", "soda", "donut", "watermelon", "ice-cream"];

    private static Spot LogoSpot => Px(960, 440, 900, 560);

    /// <summary>
    /// The loading component is made before the picture, because the callback at the end of the
    /// logo's tween calls StartSecondLogo on it.
    /// </summary>
    public static Node Build()
    {
        var scene = Kit.Loose("Loading scene");
        var screen = scene.Sheet("Logo screen");
        screen.Backdrop("board/stripes");
        var loading = screen.Add(new CustomLoading { forcedTimeout = true, forvedTimeoutSeconds = 10 });
        screen.Picture("ui/logo", LogoSpot).Node
            .Plays(logo => logo.ScaleFrom(0.5f, 0.9f).Eased(Ease.OutBack).OnComplete(loading.StartSecondLogo));
        return scene;
    }

    /// <summary>Covers the main scene, and every button in it, until its tween sends it away.</summary>
    public static Node Loader(Node parent, out Label message)
    {
        var loader = parent.Sheet("Loader", Depth.Loader).Blocking();
        loader.Backdrop("board/stripes");
        loader.Picture("ui/logo", LogoSpot);
        foreach (var (i, food) in HoppingFoods.Index())
        {
            // The five foods stand at x 760, 860, 960, 1060 and 1160, centred under the logo at
            // 960. The random delay of up to 0.3 seconds keeps them from hopping in step.
            loader.Picture($"food/{food}", Px(760 + (100 * i), 800, 80, 80)).Node
                .Plays(it => it.MoveBy(Vector3.UnitY * 26, 0.3f).Yoyo(Tween.Forever))
                .Add(new RandomTweenDelay { maxDelay = 0.3f });
        }

        message = loader.Plain("", 34, Px(960, 890, 1200, 50));
        // A faded sheet would still block presses, so the end of the tween also turns the loader
        // off.
        loader.FadeTo(0, 0.25f).Named(DataController.LoaderTween).OnComplete(() => loader.Active = false);
        return loader;
    }

    public static NoWifiConnectionUI OfflineNotice(Node parent)
    {
        var sheet = parent.Sheet("Offline notice", Depth.Offline);
        var card = sheet.Card("No Connection", Palette.Red, 960, 760);
        card.Showpiece("ui/offline", 140, 250);
        card.Paragraph("The café opens as soon as you are back online.", 40, (0, -80, 700, 120));
        var tryAgain = card.TextKey("Try Again", Palette.Green, (0, -250, 400, 116)).Swelling();
        return sheet.Add(new NoWifiConnectionUI { tryAgainButton = tryAgain });
    }
}
