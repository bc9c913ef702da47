namespace Tavo.Tutorial;

/// <summary>The pointing hand. Its fingertip is its upper right corner.</summary>
public sealed class TutorialHand : Component
{
    public Node? effector;

    /// <summary>Taken off the place that would put the fingertip on the effector.</summary>
    public Vector2 offset;

    /// <summary>The newest hand, a tutorial's or a customer's, for as long as it lives.</summary>
    public static TutorialHand? current { get => field.IsAlive() ? field : null; private set; }

    public void PointEffector(Node? _effector, bool _animate, bool _manualPosition)
    {
        Node.StopTweens();
        if (_effector is null)
            return;

        if (!_manualPosition)
        {
            effector = _effector;
            Node.CanvasPosition = _effector.CanvasPosition - (Node.Size / 2) - offset;
        }

        if (_animate)
            Node.MoveBy(new Vector3(-30, -30, 0), 0.35f).Eased(Ease.InQuad).Yoyo(Tween.Forever).Delayed(0.15f);
    }

    protected override void OnCreated() => current = this;
}
