/*
 * Measures the label again only when its text differs from the last one seen: a text of 80 by 20
 * gets a backing of 90 by 30 with the default padding.
 */
namespace Tavo.UI;

/// <summary>Keeps a backing as large as the text on it, plus some padding.</summary>
public sealed class DynamicImageResizer : Component, IEveryFrame
{
    public Graphic? targetImage;
    public Label? textLabel;
    public Vector2 padding = new(10, 10);

    private string? previousText;

    public void OnFrame()
    {
        if (targetImage is null || textLabel is null || textLabel.Text == previousText)
            return;
        previousText = textLabel.Text;
        targetImage.Node.Size = textLabel.PreferredSize + padding;
        textLabel.Node.Offset = Vector2.Zero;
    }

    protected override void OnFirstFrame()
    {
        if (targetImage is null || textLabel is null)
        {
            GameLog.Error($"{Node.Name}: {nameof(targetImage)} or {nameof(textLabel)} is not assigned");
            return;
        }

        // With the anchors and the pivot in the middle, the zero offset that OnFrame sets centres
        // the label on its parent.
        textLabel.Node.AnchorMin = textLabel.Node.AnchorMax = textLabel.Node.Pivot = new Vector2(0.5f);
        textLabel.Align = TextAlign.Centre;
    }
}
