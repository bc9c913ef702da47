using Tavo.UI;

namespace Tavo.Hud;

/// <summary>The counters and the settings button, which stay in view over the main menu and make way for an area.</summary>
public sealed class PanelHud : BasePanel;
