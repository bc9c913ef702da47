namespace Tavo.Feedback;

/// <summary>Plays an emitter once, in a colour of the caller's choosing, and then destroys its node.</summary>
public sealed class ParticleSystemPlayer : Component
{
    public ParticleEmitter? _particleSystem;

    private Action? callback;

    public float lifeTime { get; private set; }

    /// <param name="collisionTransform">The floor that the particles bounce on, if any.</param>
    public void SetProperties(Color color, Node? collisionTransform)
    {
        if (_particleSystem is null)
            return;
        _particleSystem.Style = _particleSystem.Style with { Colors = [color] };
        _particleSystem.Floor = collisionTransform ?? _particleSystem.Floor;
    }

    public void Play(Action? callback)
    {
        if (_particleSystem is null)
            return;
        this.callback = callback;
        _particleSystem.Play();
    }

    protected override void OnFirstFrame()
    {
        if (_particleSystem is null)
            return;
        lifeTime = _particleSystem.Style.Lifetime.Max;
        _particleSystem.Stopped += () =>
        {
            callback?.Invoke();
            Node.Destroy();
        };
    }
}
