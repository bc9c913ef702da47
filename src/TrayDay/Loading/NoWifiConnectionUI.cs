using Tavo.UI;

namespace Tavo.Loading;

/// <summary>The offline notice. Its button only hides it: start-up shows it again within a second unless the connection is back.</summary>
public sealed class NoWifiConnectionUI : Component
{
    public required CustomActionButton tryAgainButton;

    public void OnTryAgainButtonPressed() => Node.Active = false;

    protected override void OnEnabled() => tryAgainButton.action += OnTryAgainButtonPressed;

    protected override void OnDisabled() => tryAgainButton.action -= OnTryAgainButtonPressed;
}
