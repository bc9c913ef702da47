/*
 * Keeps its state in the slider alone: a click reads it, inverts it and writes it back together
 * with the handles.
 */
namespace Tavo.UI;

/// <summary>An on/off switch, flipped by the button on its node.</summary>
public sealed class UIToggleButton : Component
{
    public required Slider slider;
    public required Node handleOn;
    public required Node handleOff;

    /// <summary>
    /// Anything above the minimum counts as on.
    /// </summary>
    public bool GetValue() => slider.Value > slider.Min;

    public void SetValue(bool isOn)
    {
        slider.Value = isOn ? slider.Max : slider.Min;
        handleOn.Active = isOn;
        handleOff.Active = !isOn;
    }

    protected override void OnCreated() => Node.Get<Button>()?.Clicked += OnBtnClicked;

    private void OnBtnClicked() => SetValue(!GetValue());
}
