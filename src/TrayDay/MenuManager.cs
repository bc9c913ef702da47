using Tavo.Hud;
using Tavo.Meta;
using Tavo.Offers;
using Tavo.Panels;
using Tavo.TestDevice;
using Tavo.UI;

namespace Tavo;

/// <summary>The registry of the screens. It sits on the canvas and finds each panel below it once, at start-up.</summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    /// <summary>The notice that the coins do not cover a booster.</summary>
    public required Node notification;
    public required Template<Label> messageTemplate;

    public static PanelGame PanelGame { get; private set; } = null!;

    public static PanelMainMenu PanelMainMenu { get; private set; } = null!;

    public static PanelHud PanelHud { get; private set; } = null!;

    public static PanelFailed PanelFailed { get; private set; } = null!;

    public static PanelCompleted PanelCompleted { get; private set; } = null!;

    public static PanelSettings PanelSettings { get; private set; } = null!;

    public static PanelDebug PanelDebug { get; private set; } = null!;

    public static PanelTimesUp PanelTimesUp { get; private set; } = null!;

    public static PanelExtraTimeOffer PanelExtraTimeOffer { get; private set; } = null!;

    public static PanelBuyEnergy PanelBuyEnergy { get; private set; } = null!;

    public static PanelTrashOffer PanelTrashOffer { get; private set; } = null!;

    public static PanelMetaReward PanelMetaReward { get; private set; } = null!;

    public static PanelEarnStars PanelEarnStars { get; private set; } = null!;

    public static IReadOnlyList<BasePanel> ModalPanels { get; private set; } = [];

    /// <summary>Closes the modal panels. The HUD, the main menu and the debug panel stay as they are.</summary>
    public static void DisableAllMenus()
    {
        foreach (var panel in ModalPanels)
            panel.SetEnabled(false, true);
    }

    public void Init()
    {
        PanelGame = Node.Find<PanelGame>();
        PanelMainMenu = Node.Find<PanelMainMenu>();
        PanelHud = Node.Find<PanelHud>();
        PanelFailed = Node.Find<PanelFailed>();
        PanelCompleted = Node.Find<PanelCompleted>();
        PanelSettings = Node.Find<PanelSettings>();
        PanelDebug = Node.Find<PanelDebug>();
        PanelTimesUp = Node.Find<PanelTimesUp>();
        PanelExtraTimeOffer = Node.Find<PanelExtraTimeOffer>();
        PanelBuyEnergy = Node.Find<PanelBuyEnergy>();
        PanelTrashOffer = Node.Find<PanelTrashOffer>();
        PanelMetaReward = Node.Find<PanelMetaReward>();
        PanelEarnStars = Node.Find<PanelEarnStars>();
        ModalPanels =
        [
            PanelFailed, PanelCompleted, PanelSettings, PanelTimesUp, PanelExtraTimeOffer,
            PanelBuyEnergy, PanelTrashOffer, PanelMetaReward, PanelEarnStars,
        ];
    }

    public void OnShuffleButtonPressed() => PanelGame.OnShuffleButtonPressed();

    /// <summary>Floats a short text up from a place in the world, over every screen.</summary>
    public void SpawnMessage(Vector3 _position, string _message) => messageTemplate.Spawn(Node, _position).Text = _message;
}
