namespace Tavo.UI;

/// <summary>Fits its node, once, to the part of the screen that nothing hides.</summary>
public sealed class SafeArea : Component
{
    protected override void OnCreated()
    {
        var safeArea = App.Current.Setup.SafeArea;
        Node.AnchorMin = safeArea.Min / Camera.CanvasSize;
        Node.AnchorMax = safeArea.Max / Camera.CanvasSize;
    }
}
