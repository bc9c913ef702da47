using Tavo.Meta;
using Tavo.Offers;
using Tavo.Panels;
using Tavo.Playtest.Driving;
using Tavo.Resources;
using Tavo.UI;

namespace Tavo.Playtest.Play;

// Offers are taken when they are needed, and stars are spent as soon as they buy something.
public sealed partial class SensiblePlayer
{
    private const int LowEnergy = 10;

    /// <summary>The day in the menu, and how many areas had been finished before it.</summary>
    private (int Day, int Areas) round;

    private void Answer(BasePanel modal)
    {
        _ = modal switch
        {
            PanelCompleted won => (run.Energy < LowEnergy && Buy(won.rvEnergyButton)) || Press(won.btnNextLevel),
            PanelBuyEnergy offer => (run.Energy == 0 && offer.Node.FindAll<EnergyPurchaseUI>().Exists(Buy)) || Press(offer.closeButton),
            PanelTrashOffer offer =>
                Press(offer.freeButton) || Press(offer.purchaseButton) || (run.Ads.IsRewardedReady && Press(offer.rvButton))
                    || Press(offer.closeButton),
            PanelSettings settings => Press(settings.btnClose),
            _ => PressAnyIn(modal.Node),
        };
    }

    private bool Buy(EnergyPurchaseUI offer) =>
        (offer.product?.costType != EnergyPurchaseItem.CostType.rewarded || run.Ads.IsRewardedReady) && Press(offer.actionButton);

    private void UseMenu(PanelMainMenu menu)
    {
        // The areas come round again, so a player with stars to spare goes round them once a day, and then plays.
        if (round.Day != run.Day)
            round = (run.Day, AreasFinished);
        bool decorates = AreasFinished - round.Areas < menu.metaAreas.Length;

        if (menu.areasPanel.Active)
            PressAnyIn(menu.areasPanel);
        else if (menu.currentAreaPanel.Active)
            Decorate(menu, decorates);
        else if (menu.buttonNextArea.Active && decorates)
            AreasFinished += Press(menu.buttonNextArea) ? 1 : 0;
        else if (menu.metaAreaNotificationHolder.Active && decorates)
            Press(menu.buttonCurrentArea);
        else if (Earnings.Owed(Currency.Stars) == 0)
            _ = run.FindAll("Play").Exists(Press);
    }

    private void Decorate(PanelMainMenu menu, bool decorates)
    {
        // No piece is on sale while one is being built, which is no reason to leave.
        var onSale = menu.metaArea.PiecesOnSale;
        if (decorates && onSale.Find(piece => piece.starCost <= Game.Stars) is { } affordable)
            Press(affordable.buttonStar);
        else if (onSale.Count > 0 || menu.buttonNextArea.Active)
            PressAnyIn(menu.currentAreaPanel);
    }
}
