using Tavo.Board;

namespace Tavo.UI;

/// <summary>A screen of the game. It is open while its node is active.</summary>
public abstract class BasePanel : Component
{
    /// <summary>
    /// Opens or closes the panel. Opening with <paramref name="disableOther"/> first closes the modal ones; closing never does.
    /// </summary>
    public void SetEnabled(bool value, bool disableOther)
    {
        if (value && disableOther)
            MenuManager.DisableAllMenus();
        Level.current?.UnselectAllTilesForUI();
        Node.Active = value;
    }

    public bool IsEnabled() => Node.Active;
}
