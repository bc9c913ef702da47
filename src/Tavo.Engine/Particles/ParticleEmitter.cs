using System.Runtime.InteropServices;
using Tavo.Engine.Drawing;

namespace Tavo.Engine.Particles;

/// <summary>
/// Throws particles from a node of either space. A play emits exactly <see cref="Rate"/> particles over one second, plus
/// its bursts; with an attractor, each of them arrives there exactly once.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : Graphic
{
    private readonly List<(float Time, int Count)> bursts = [];
    private readonly List<Emission> emissions = [];
    private readonly List<Particle> particles = [];
    private readonly List<Emission> arrivals = [];

    /// <summary>The last play has ended.</summary>
    public event Action? Stopped;

    public ParticleStyle Style { get; set; } = style;

    public int Rate { get; set; }

    public Node? Attractor { get; set; }

    /// <summary>Particles are born at this node for as long as it lives, instead of at the emitter.</summary>
    public Node? Follows { get; set; }

    /// <summary>Falling particles bounce at the height of this node.</summary>
    public Node? Floor { get; set; }

    public bool PlaysWhenShown { get; init; }

    public bool DestroysNodeWhenStopped { get; init; }

    public bool IsPlaying => emissions.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public ParticleEmitter AddBurst(float time, int count)
    {
        bursts.Add((time, count));
        return this;
    }

    /// <summary>Starts a play beside any that are running. A hidden emitter plays nothing and returns null.</summary>
    public Emission? Play()
    {
        if (!Node.ActiveInScene)
            return null;

        var births = Enumerable.Range(0, Math.Max(Rate, 0)).Select(i => (float)i / Rate)
            .Concat(bursts.SelectMany(burst => Enumerable.Repeat(burst.Time, burst.Count)));
        var emission = new Emission(this, [.. births.Order()]);
        emissions.Add(emission);
        return emission;
    }

    internal void Step(float delta)
    {
        if (!IsPlaying)
            return;

        foreach (var emission in emissions)
            GiveBirth(emission, delta);
        MoveParticles(delta);

        // Listeners may hide or replay this emitter, so they are told only after the particles have been dealt with.
        for (int i = 0; i < arrivals.Count; i++)
            arrivals[i].Arrive();
        arrivals.Clear();
        while (emissions.Find(emission => emission.Gone == emission.BirthTimes.Length) is { } finished)
            End(finished);

        if (IsPlaying)
            return;
        Stopped?.Invoke();
        if (DestroysNodeWhenStopped)
            Node.Destroy();
    }

    protected override void OnEnabled()
    {
        // Whoever spawns an effect places it afterwards, so the particles look up where the node is when they are born.
        if (!PlaysWhenShown)
            return;
        Follows ??= Node;
        Play();
    }

    protected override void OnDisabled()
    {
        if (IsPlaying && DestroysNodeWhenStopped)
            Node.Destroy();
        particles.Clear();
        arrivals.Clear();
        while (IsPlaying)
            End(emissions[0]);
    }

    private static float Between((float Min, float Max) range) => Dice.Look(range.Min, range.Max);

    private void End(Emission emission)
    {
        emissions.Remove(emission);
        emission.End();
    }

    private void GiveBirth(Emission emission, float delta)
    {
        if (emission.Source.IsAlive())
            emission.Origin = emission.Source.CanvasPosition;

        var look = emission.Style;
        for (; emission.Born < emission.BirthTimes.Length && emission.BirthTimes[emission.Born] <= emission.Elapsed; emission.Born++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Between(look.Direction)));
            particles.Add(new Particle
            {
                Emission = emission,
                Sprite = look.Sprite,
                Color = look.Colors[emission.Born % look.Colors.Count],
                Size = Between(look.Size),
                FreePosition = emission.Origin + (look.Area * new Vector2(Dice.Look(-0.5f, 0.5f), Dice.Look(-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Between(look.Speed),
                Spin = Dice.Look(-look.Spin, look.Spin),
                Lifetime = Between(look.Lifetime),
            });
        }

        emission.Elapsed += delta;
    }

    private void MoveParticles(float delta)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        int kept = 0;
        foreach (ref var particle in all)
        {
            particle.Age += delta;
            if (particle.Age < particle.Lifetime)
            {
                Move(ref particle, delta);
                all[kept++] = particle;
                continue;
            }

            particle.Emission.Gone++;
            if (particle.Emission.Attractor is not null)
                arrivals.Add(particle.Emission);
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void Move(ref Particle particle, float delta)
    {
        var look = particle.Emission.Style;
        particle.Velocity = (particle.Velocity * MathF.Exp(-look.Drag * delta)) - new Vector2(0, look.Gravity * delta);
        particle.FreePosition += particle.Velocity * delta;
        particle.Degrees += particle.Spin * delta;
        if (Floor.IsAlive() && particle.FreePosition.Y < Floor.CanvasPosition.Y && particle.Velocity.Y < 0)
            particle.Velocity.Y *= -0.5f;

        float life = particle.Age / particle.Lifetime;
        particle.Position = particle.FreePosition;
        particle.Scale = Math.Min(1, 0.3f + (particle.Age * 8));
        if (particle.Emission.Attractor is { } attractor)
            particle.Position = Vector2.Lerp(particle.FreePosition, attractor.CanvasPosition, life * life);
        else
            particle.Scale *= Math.Min(1, (1 - life) * 3);
    }
}
