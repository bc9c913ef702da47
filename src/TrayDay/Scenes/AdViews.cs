/*
 * Builds the ad visuals in two layers: a plain strip that BannerUI handles through the two banner
 * channels, and an "Ads" sheet with the banner's content and the large ad card. AdCard ties the
 * second layer to LocalAds and holds the countdown, the notes and the skip action.
 */
using Tavo.Events;
using Tavo.Services.Local;
using Tavo.UI;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

/// <summary>The banner strip and the ad card, which advertise nothing but the café.</summary>
internal static class AdViews
{
    /// <summary>
    /// Px takes a centre and a size, so the strip covers 0 to 1920 across and 1016 to 1080 down.
    /// </summary>
    private static Spot Strip => Px(960, 1048, 1920, 64);

    public static void Build(Node canvas, Channels channels, LocalAds ads)
    {
        var strip = canvas.Patch(Palette.Night, Strip, radius: 0).Node;
        strip.SortOrder = Depth.Banner;
        strip.Add(new Disabler());
        strip.Add(new BannerUI
        {
            onBannerShow = new GameEventListener(channels.BannerShown),
            onBannerHide = new GameEventListener(channels.BannerHidden),
        });

        var stage = canvas.Sheet("Ads");
        var banner = stage.Group("Banner", Strip);
        banner.SortOrder = Depth.Banner;
        banner.Picture("food/coffee", (-240, 0, 44));
        banner.Plain("Fresh trays, every day, at Tray Day", 26, (24, 0, 520, 40)).Color = Palette.Night.Lighter(0.55f);

        var card = stage.Sheet("Ad", Depth.Ad).Hidden().Blocking();
        card.Add(new Box { Color = Palette.Night });
        card.Picture("ui/ad-card", Px(960, 490, 1380, 736));
        card.Picture("ui/ad", Px(90, 80, 80, 80));
        var skip = card.TextKey("Skip", Palette.Stone, Px(1770, 72, 210, 84));
        var bar = card.Bar(Px(930, 1000, 900, 28));

        // Both notes have the same spot and would overlap if shown together; the kind of ad
        // decides which one is wanted.
        var adCard = stage.Add(new AdCard
        {
            ads = ads,
            card = card,
            banner = banner,
            countdownFill = bar,
            countdownText = card.Bold("", 52, Px(1430, 1000, 70, 60)),
            rewardedNote = card.Bold("Watch to the end for your reward", 46, Px(960, 922, 1300, 60)).Node,
            interstitialNote = card.Bold("A short break. Back in a moment!", 46, Px(960, 922, 1300, 60)).Node,
        });
        // Attached last, since the skip key is drawn before the AdCard it calls exists.
        skip.Does(adCard.Skip);
    }
}
