namespace Tavo.Engine.Particles;

/// <summary>One play of an emitter. It keeps the settings it began with, whatever is done to the emitter afterwards.</summary>
public sealed class Emission
{
    internal Emission(ParticleEmitter emitter, float[] birthTimes)
    {
        Style = emitter.Style;
        Attractor = emitter.Attractor;
        Source = emitter.Follows;
        Origin = (Source ?? emitter.Node).CanvasPosition;
        BirthTimes = birthTimes;
    }

    /// <summary>One particle has reached the attractor.</summary>
    public event Action? Arrived;

    /// <summary>Raised exactly once: after the last particle, or when the emitter is hidden or destroyed before that.</summary>
    public event Action? Ended;

    internal ParticleStyle Style { get; }

    internal Node? Attractor { get; }

    internal Node? Source { get; }

    internal Vector2 Origin { get; set; }

    internal float[] BirthTimes { get; }

    internal float Elapsed { get; set; }

    internal int Born { get; set; }

    internal int Gone { get; set; }

    internal void Arrive() => Arrived?.Invoke();

    internal void End() => Ended?.Invoke();
}
