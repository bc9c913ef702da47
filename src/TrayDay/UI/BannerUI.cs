using Tavo.Events;

namespace Tavo.UI;

/// <summary>The strip that makes room for the banner. It keeps listening while hidden, or it could never come back.</summary>
public sealed class BannerUI : Component
{
    public required GameEventListener onBannerHide;
    public required GameEventListener onBannerShow;

    public void SetState(bool _state) => Node.Active = _state;

    protected override void OnCreated()
    {
        onBannerHide.Listen(Hide);
        onBannerShow.Listen(Show);
    }

    protected override void OnDestroyed()
    {
        onBannerHide.StopListening(Hide);
        onBannerShow.StopListening(Show);
    }

    private void Hide() => SetState(false);

    private void Show() => SetState(true);
}
