namespace Tavo.UI;

/// <summary>Runs a routine each time its node is shown: an animation in several beats.</summary>
public sealed class Timeline(Func<IEnumerable<Wait>> beats) : Component
{
    protected override void OnEnabled() => Run(beats());
}
