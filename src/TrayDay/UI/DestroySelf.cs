namespace Tavo.UI;

/// <summary>Lets an animation remove its node when it has played out.</summary>
public sealed class DestroySelf : Component
{
    public void DestroySelfObject() => Node.Destroy();
}
