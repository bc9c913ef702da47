/*
 * Enabling the node remembers the game state, hooks the close button and builds one row per remote
 * parameter; disabling it hands that state back and unhooks the button. Closing only deactivates
 * the node, so the same object serves the next opening. Between the two, OnFrame asks for the
 * pause again.
 */
using Tavo.Remotes;
using Tavo.UI;

namespace Tavo.TestDevice;

/// <summary>Lists every remote key with the value that it has now. Play is paused behind it.</summary>
public sealed class RemoteDebugUI : Component, IEveryFrame, IHoldsPause
{
    public required ScrollView scroll;
    public required Row contentHolder;
    public required Template<RemoteDebugElementUI> elementUI;
    public required CustomActionButton closeButton;

    private GameState m_previous_game_state;

    public bool HoldsPause => Node.ActiveInScene;

    public void OnFrame() => Game.Pause();

    protected override void OnEnabled()
    {
        // Taken before this panel's OnFrame first pauses, so it is the state from before the
        // panel's own pause.
        m_previous_game_state = Game.state;
        closeButton.action += Close;
        Populate();
        scroll.Scrolled = 0;
    }

    protected override void OnDisabled()
    {
        Game.RestoreState(m_previous_game_state);
        closeButton.action -= Close;
    }

    private void Populate()
    {
        // Rows left from an earlier opening go first, or their keys would be listed twice.
        contentHolder.Node.DestroyChildren();
        foreach (var remote in RemoteManager.Instance.Remotes.Parameters)
            elementUI.Spawn(contentHolder.Node).Set(remote.key, RemoteManager.Instance.GetSharedValue<string>(remote.key));
        contentHolder.Arrange();
    }

    private void Close() => Node.Active = false;
}

public sealed class RemoteDebugElementUI(Label keyText, Label valueText) : Component
{
    public void Set(string _key, string _value) => (keyText.Text, valueText.Text) = (_key, _value);
}
