/*
 * Builds the modal cards that close a day: completed, failed, time's up and the offer of extra
 * time. Each method adds a sheet, puts a card on it, which also hides the sheet and makes it block
 * presses, and hands the labels and keys to a panel component on that sheet. Completed and
 * ExtraTime also attach behaviour here: the first wires its key to the panel, the second sets what
 * buying the booster does. TimesUp runs by itself through a timeline and has no key.
 */
using Tavo.Hud;
using Tavo.Panels;
using Tavo.UI;

namespace Tavo.Scenes;

/// <summary>The cards that end a day, won or not.</summary>
internal static class DayEndViews
{
    /// <summary>
    /// Feeds both the timer and the sentence on the card, so the promise and the time given cannot
    /// drift apart.
    /// </summary>
    private const float ExtraSeconds = 30;

    public static void Completed(Node modals)
    {
        var sheet = modals.Sheet("Completed");
        var card = sheet.Card("Day Complete!", Palette.Green, 1240, 860);

        var medal = card.Picture("ui/star", (-400, 400, 200)).Node;
        medal.Rotation = new Vector3(0, 0, 10);
        Reward(card, "ui/star", 1, -120);
        // The amount is turned into text while the card is being built, so a later change of
        // constReward does not reach this chip.
        Reward(card, "ui/coin", Assets.Levels.constReward, 120);

        var menu = card.Slab(Palette.Paper, (0, -20, 1120, 380), radius: 40).Node;
        var heading = menu.Slab(Color.White, (0, 186, 440, 84), Kit.Round);
        var isNew = menu.Slab(Palette.Red, (262, 204, 150, 62), Kit.Round).Node.PopsIn();
        isNew.Rotation = new Vector3(0, 0, -8);
        isNew.Bold("NEW!", 34, (0, 3, 120, 40));
        // Five cards of 196 with gaps of 16 need 1044 of the 1080 width; six would need 1256.
        var cards = menu.Group("Foods", (0, -22, 1080, 270)).Add(new Row { Spacing = 16 });
        cards.Node.SortOrder = Depth.Modal;

        var next = card.TextKey("Next", Palette.Green, (0, -318, 400, 116), icon: "ui/arrow");
        var panel = sheet.Add(new PanelCompleted
        {
            txtTitle = medal.Bold("", 56, (0, -8, 92, 70)),
            btnNextLevel = next,
            menuPanelHolder = menu,
            menuItemsHolder = cards,
            menuItemPrefab = FoodCard,
            categoryColorImage = heading,
            categoryImage = heading.Node.Picture(null, (-164, 4, 66)),
            categoryText = heading.Node.Bold("", 42, (30, 4, 310, 50)),
            newMenuMarker = isNew,
            rvEnergyButton = OfferViews.SmallEnergyOffer(card, (-400, -318, 320, 93)),
        });
        // Wired last because the handler belongs to the panel, which itself takes this key as a
        // field.
        next.Does(panel.PlayCoinFX).Node.PopsIn();
    }

    public static void Failed(Node modals)
    {
        var sheet = modals.Sheet("Failed");
        var card = sheet.Card("Day Lost", Palette.Red, 860, 720);
        card.Showpiece("ui/closed", 120, 280);
        card.Paragraph("Every café has a rough day. Shall we try again?", 40, (0, -90, 700, 120));
        sheet.Add(new PanelFailed { btnRetry = card.TextKey("Retry", Palette.Green, (0, -240, 400, 116), icon: "ui/restart") });
    }

    public static void TimesUp(Node modals)
    {
        var sheet = modals.Sheet("Time's up");
        var card = sheet.Card("Time's Up!", Palette.Red, 760, 560);
        var alarm = card.Showpiece("ui/alarm", -10, 320).Node;
        var panel = sheet.Add(new PanelTimesUp());
        sheet.Add(new Timeline(Ring));

        // An iterator, so nothing in it runs until the timeline advances it. It uses the panel and
        // alarm created above, and opens and closes the panel itself.
        IEnumerable<Wait> Ring()
        {
            panel.OnEnter();
            // Ends a shake or pop still under way, so that the new shake starts from the alarm's
            // resting pose and does not add to a half-finished one.
            alarm.FinishTweens();
            alarm.ShakeRotation(1.2f, degrees: 22, vibrations: 24);
            // Outlasts the 1.2 second shake by 0.4, so the alarm comes to rest before the panel
            // leaves.
            yield return Wait.Seconds(1.6f);
            panel.OnExit();
        }
    }

    public static void ExtraTime(Node modals, GameTimer timer)
    {
        var booster = Assets.ExtraTimeBooster;
        // Assigned with =, so it replaces any handler this booster object holds instead of running
        // beside it. The closure keeps the timer passed in. The time is added before play resumes,
        // so the day never continues on a spent clock.
        booster.buyAction = () =>
        {
            timer.AddExtraTime(ExtraSeconds);
            MenuManager.DisableAllMenus();
            Game.Play();
        };

        var sheet = modals.Sheet("Extra time");
        var card = sheet.Card("Need More Time?", Palette.Blue, 900, 720);
        var icon = card.Showpiece(null, 130, 230);
        card.Paragraph(Invariant($"Keep the café open for another {ExtraSeconds} seconds."), 40, (0, -70, 700, 120));
        // Created with an empty word because its label becomes the cost: Find below picks up the
        // only label in this key. Adding another label to the key could make it find the wrong
        // one.
        var buy = card.TextKey("", Palette.Green, (190, -240, 340, 116), icon: "ui/coin");
        sheet.Add(new PanelExtraTimeOffer
        {
            giveUpButton = card.TextKey("Give Up", Palette.Stone, (-190, -240, 340, 116)).Swelling(),
            extraTimeButton = buy.Node.Add(new BoosterButtonUI
            {
                booster = booster,
                iconImage = icon,
                costText = buy.Node.Find<Label>(),
                buyButton = buy.Swelling(),
            }),
        });
    }

    /// <summary>
    /// Chips are 210 wide and the callers place them at -120 and 120, leaving a gap of 30 between
    /// them.
    /// </summary>
    private static void Reward(Node card, string icon, int amount, float x)
    {
        var chip = card.Patch(Palette.Biscuit, (x, 290, 210, 84)).Node;
        chip.Picture(icon, (-58, 0, 72));
        chip.Plain(Invariant($"+{amount}"), 46, (36, 0, 110, 56));
    }

    private static MenuCategoryItem FoodCard()
    {
        var card = Kit.Loose("Food card", 196, 264);
        card.Add(Kit.SlabLook(Palette.Cream, radius: 30));
        // Shares its spot with the tile picture, which is added later and so lies over it;
        // changing one rectangle means changing the other.
        var silhouette = card.Picture(null, (0, 44, 136));
        silhouette.Color = Palette.Wood with { A = 0.45f };
        return card.Add(new MenuCategoryItem
        {
            silhouetteImage = silhouette,
            tileImage = card.Picture(null, (0, 44, 136)),
            nameText = card.Plain("", 28, (0, -46, 172, 36)),
            priceText = card.Patch(Palette.Gold, (0, -92, 104, 40)).Node.Bold("", 28, (0, 0, 88, 34)),
        });
    }
}
