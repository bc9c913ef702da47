namespace Tavo.UI;

public sealed class TextAndIconHelper(Label text, Image icon) : Component
{
    public void SetText(string _string) => text.Text = _string;

    /// <summary>Shows the picture at its own size.</summary>
    public void SetIcon(Sprite _icon)
    {
        icon.Sprite = _icon;
        icon.Node.Size = _icon.Size;
    }
}
