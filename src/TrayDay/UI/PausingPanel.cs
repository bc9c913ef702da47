namespace Tavo.UI;

/// <summary>A panel that pauses play and hides the banner while it is up, and on closing puts back the state it found.</summary>
public abstract class PausingPanel : BasePanel, IHoldsPause
{
    private GameState previousGameState;

    public bool HoldsPause => Node.ActiveInScene;

    protected override void OnEnabled()
    {
        previousGameState = Game.state;
        Game.Pause();
        AdsManager.Instance.TryHideBanner();
    }

    protected override void OnDisabled() => Game.RestoreState(previousGameState);
}
