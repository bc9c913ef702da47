namespace Tavo.Hud;

/// <summary>A picture with a count that runs down to a tick.</summary>
public sealed class TargetElement(Image targetImage, Image checkImage, Label countText) : Component
{
    public void ChangeCount(int count)
    {
        countText.Show(count);
        var frame = targetImage.Node.Parent ?? targetImage.Node;
        frame.FinishTweens();
        frame.ScaleTo(1.1f, 0.15f).Yoyo(2);
        if (count == 0)
            Completed();
    }

    public void Completed() => (countText.Node.Active, checkImage.Node.Active) = (false, true);
}
