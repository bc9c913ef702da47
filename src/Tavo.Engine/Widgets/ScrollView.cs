namespace Tavo.Engine.Widgets;

/// <summary>A window onto taller content, moved by dragging or by the wheel.</summary>
public sealed class ScrollView : Control
{
    private const float PixelsPerNotch = 90;

    public ScrollView(Node content)
    {
        Content = content;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
    }

    public Node Content { get; }

    /// <summary>How many pixels of the content lie above the window.</summary>
    public float Scrolled
    {
        get => Content.Offset.Y;
        set => Content.Offset = new Vector2(0, Math.Clamp(value, 0, Math.Max(0, Content.Rect.Size.Y - Node.Rect.Size.Y)));
    }

    internal override void OnDragged(Vector2 travel) => Scrolled += travel.Y;

    internal override void OnScrolled(float notches) => Scrolled -= notches * PixelsPerNotch;

    protected override void OnAttached()
    {
        base.OnAttached();
        Node.ClipsChildren = true;
    }
}
