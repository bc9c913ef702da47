/*
 * Builds the cards that offer energy and an emptied trash, and the small energy offer for the end
 * of a day. The energy offers all go through Wire, which joins the button to the purchase handler
 * and adds the component to its node. The energy card stacks a free, a paid and a rewarded offer
 * in one place, each hidden at first, and the trash card does the same with three buttons. The
 * panels on the sheets receive these alternatives.
 */
using Tavo.Offers;

namespace Tavo.Scenes;

/// <summary>The offers of energy and of an emptied trash.</summary>
internal static class OfferViews
{
    /// <summary>
    /// The three buttons of the trash offer and the buy button of each energy offer lie here, so
    /// alternatives on one card must not be shown together.
    /// </summary>
    private static Spot MainButton => (0, -260, 400, 116);

    public static void Energy(Node modals)
    {
        // The action is assigned and not added to, so building the card again does not make it run
        // twice.
        Assets.FreeEnergy.caseSpecificAction = EnergyPurchaseItem.SetFreeOfferUsed;

        var sheet = modals.Sheet("Energy offer");
        var card = sheet.Card("More Energy", Palette.Blue, 860, 760);
        sheet.Add(new PanelBuyEnergy
        {
            freeProductUI = EnergyOffer(card, Assets.FreeEnergy, "This one is on the house!", null),
            premiumProductUI = EnergyOffer(card, Assets.PremiumEnergy, "Keep the trays coming!", "ui/coin"),
            rewardedProductUI = EnergyOffer(card, Assets.RewardedEnergy, "Watch a short ad to recharge.", "ui/ad"),
            closeButton = card.CloseKey().Swelling(),
        });
    }

    /// <summary>The offer beside the Next button of a won day. It leaves that panel open.</summary>
    public static EnergyPurchaseUI SmallEnergyOffer(Node card, Spot spot)
    {
        // Hidden from the start. Whoever receives the returned component has to show its node.
        var node = card.Group("Energy for an ad", spot).Hidden();
        // The picture has no image yet. It fills the whole spot, and the label, the icons and the
        // tag hang from it, so they move with the face of the button.
        var face = node.Picture(null, (0, 0, spot.Width, spot.Height));
        face.Node.Picture("ui/ad", (-104, 3, 58));
        var free = face.Node.Slab(Palette.Red, (112, 48, 104, 42), Kit.Round).Node;
        return Wire(node, new EnergyPurchaseUI
        {
            product = Assets.EndPanelEnergy,
            buttonImage = face,
            actionButton = node.Add(new Button { Face = face.Node }).Swelling(),
            amountText = face.Node.Bold("", 42, (0, 3, 120, 50)),
            icon = face.Node.Picture(null, (90, -2, 56)),
            costText = free.Bold("", 24, (0, 2, 84, 30)),
            disableMenus = false,
        });
    }

    public static void Trash(Node modals)
    {
        var sheet = modals.Sheet("Trash offer");
        var card = sheet.Card("Trash Is Full", Palette.Orange, 860, 760);
        card.Showpiece("ui/trash-full", 130, 290);
        card.Paragraph("Empty it now, or wait for room to come back.", 40, (0, -100, 700, 120));
        // The key starts without text. It is kept in a variable because the panel needs both the
        // button and the label inside it, which takes the price.
        var purchase = card.TextKey("", Palette.Blue, MainButton, icon: "ui/coin");
        sheet.Add(new PanelTrashOffer
        {
            freeButton = card.TextKey("FREE", Palette.Green, MainButton).Swelling(),
            rvButton = card.TextKey("Empty", Palette.Purple, MainButton, icon: "ui/ad").Swelling(),
            purchaseButton = purchase.Swelling(),
            priceText = purchase.Node.Find<Label>(),
            closeButton = card.CloseKey().Swelling(),
        });
    }

    /// <summary>
    /// The payment icon decides the layout of the button. With null there is no icon and the cost
    /// is centred at 0; with an icon it stands at -136 and the cost moves 30 to the right to make
    /// room.
    /// </summary>
    private static EnergyPurchaseUI EnergyOffer(Node card, EnergyPurchaseItem product, string pitch, string? payWith)
    {
        var node = card.Group(product.title).Hidden();
        var icon = node.Showpiece(null, 150, 270);
        node.Paragraph(pitch, 40, (0, -130, 720, 60));

        var key = node.Group("Buy", MainButton);
        var face = key.Picture(null, (0, 0, MainButton.Width, MainButton.Height));
        if (payWith is not null)
            face.Node.Picture(payWith, (-136, 3, 66));

        return Wire(node, new EnergyPurchaseUI
        {
            product = product,
            icon = icon,
            amountText = node.Bold("", 88, (0, -30, 400, 100)),
            buttonImage = face,
            costText = face.Node.Bold("", 50, (payWith is null ? 0 : 30, 3, 250, 60)),
            actionButton = key.Add(new Button { Face = face.Node }).Swelling(),
        });
    }

    /// <summary>
    /// The offer must already have its actionButton, or the first line fails on null. Call this
    /// once for each offer: a second call would subscribe the handler again, and one press would
    /// then buy twice.
    /// </summary>
    private static EnergyPurchaseUI Wire(Node node, EnergyPurchaseUI offer)
    {
        offer.actionButton.action += offer.OnPurchaseButtonPressed;
        return node.Add(offer);
    }
}
