namespace Tavo.UI;

/// <summary>Hides its node on the first frame, after the components there have been created.</summary>
public sealed class Disabler : Component
{
    protected override void OnFirstFrame() => Node.Active = false;
}
