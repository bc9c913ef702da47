namespace Tavo.Engine.Tweening;

/// <summary>Plays a tween of its node each time the node is shown, and takes it back when the node is hidden.</summary>
public sealed class Animation(Func<Node, Tween> play) : Component
{
    public Tween? Tween { get; private set; }

    protected override void OnEnabled() => Tween = play(Node);

    protected override void OnDisabled() => Tween?.Rewind();
}
