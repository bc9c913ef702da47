/*
 * Builds the counters at the top of the screen and the EnergyManager behind the energy pill. Build
 * spreads its work over three parents: visible parts go to the canvas, the manager to the managers
 * node and its particles to the payments node. The parts that other builders need come back as
 * Counters, while the energy texts stay with the manager.
 */
using Tavo.Hud;
using Tavo.Resources;
using Tavo.UI;
using static Tavo.Scenes.Layout;

namespace Tavo.Scenes;

internal sealed record Counters(Label Coins, Image CoinIcon, Image EnergyIcon, Button Settings);

/// <summary>What stays at the top of the screen in a day and in the menu: energy, coins and the settings button.</summary>
internal static class CounterViews
{
    public static Counters Build(Node canvas, Node managers, Node payments)
    {
        var hud = canvas.Sheet("Counters", Depth.Counters);
        hud.Add(new SafeArea());
        hud.Add(new PanelHud());

        var energyPill = hud.Slab(Palette.Cream, Px(196, TopBar, 336, 74), Kit.Round).Node;
        var energyIcon = energyPill.Picture("ui/energy", (-134, 3, 76));
        var buy = energyPill.Group("Buy energy", (128, 3, 72));
        var plus = buy.Slab(Palette.Green, (0, 0, 52), radius: 18).Node;
        plus.Picture("ui/plus", (0, 2, 32));

        // The resource is the object that RemoteTuning.ApplyToEnergy writes to, so remote limits
        // reach the manager without being passed on. The button's area is 72 wide and its visible
        // plus 52, so presses just beside the plus count too.
        var energy = managers.Group("EnergyManager").Add(new EnergyManager
        {
            resource = Assets.Energy,
            energyImage = energyIcon,
            textEnergy = energyPill.Plain("", 42, (-54, 3, 88, 50)),
            textTimer = energyPill.Plain("", 28, (48, 2, 90, 40)),
            buyEnergyButton = buy.Add(new Button { Face = plus }).Swelling(),
            plusObject = plus,
            energyParticle = payments.Payer("ui/energy", energyIcon.Node),
        });
        energy.textTimer.Color = Palette.SoftInk;
        energy.buyEnergyButton.action += energy.OnEnergyBuyButtonPressed;

        var (coins, coinIcon) = Counter(hud, "ui/coin", Px(500, TopBar, 232, 74));
        return new Counters(
            coins, coinIcon, energyIcon, hud.IconKey("Open settings", "ui/settings", Palette.Blue, Px(1856, TopBar + 2, 84, 84)));
    }

    /// <summary>A pill with an icon at its left end and a number.</summary>
    public static (Label Number, Image Icon) Counter(Node parent, string icon, Spot spot)
    {
        var pill = parent.Slab(Palette.Cream, spot, Kit.Round).Node;
        // Offsets are from the pill's centre. For the coin pill, 232 wide, the number gets 132 and
        // the icon sits at -80, which is 36 from the left end.
        return (pill.Plain("", 42, (28, 3, spot.Width - 100, 50)), pill.Picture(icon, (36 - (spot.Width / 2), 3, 68)));
    }
}
