/*
 * Passes a click on to the subscribers of action, once the base class has started the swell.
 */
namespace Tavo.UI;

/// <summary>The game's animated button.</summary>
public sealed class CustomActionButton : CustomButtonBase
{
    /// <summary>
    /// The swell takes 0.1 + 0.12 = 0.22 seconds, so the delayed action follows just after it.
    /// </summary>
    private const float Delay = 0.24f;

    /// <summary>The action waits until the swell is over.</summary>
    public bool delayed;

    public event Action? action;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (delayed)
            Run(ActLater());
        else
            action?.Invoke();
    }

    protected override void OnEnabled() => button.Clicked += OnButtonPressed;

    protected override void OnDisabled() => button.Clicked -= OnButtonPressed;

    private IEnumerable<Wait> ActLater()
    {
        yield return Wait.Seconds(Delay);
        action?.Invoke();
    }
}
