namespace Tavo.Engine.Tweening;

/// <summary>A value that changes over time. It goes on while its node is hidden and dies with it.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private const double Slack = 1e-4;

    private readonly float duration;
    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? completion;
    private Ease ease;
    private float delay;
    private int loops = 1;
    private bool yoyo;
    private double elapsed;

    private Tween(Node owner, object target, float duration, Func<Action<float>>? begin)
    {
        Owner = owner;
        Target = target;
        this.duration = duration;
        this.begin = begin;
    }

    public bool IsPlaying { get => field && !Owner.IsDestroyed; private set; } = true;

    internal Node Owner { get; }

    internal object Target { get; }

    internal string? Id { get; private set; }

    internal bool IsSpent => Id is null ? !IsPlaying : Owner.IsDestroyed;

    /// <summary>
    /// Starts a tween of <paramref name="target"/>. <paramref name="begin"/> is called once the delay is over: it reads
    /// the starting value and returns what sets the value for a progress from 0 to 1.
    /// </summary>
    public static Tween Start(Node owner, object target, float seconds, Func<Action<float>>? begin)
    {
        var tween = new Tween(owner, target, seconds, begin);
        App.Current.Tweens.Add(tween);
        return tween;
    }

    /// <summary>Plays every tween of that name from its beginning, delay included.</summary>
    public static void Restart(string id)
    {
        foreach (var tween in App.Current.Tweens.Named(id))
        {
            tween.Rewind();
            tween.IsPlaying = true;
        }
    }

    public static void Rewind(string id)
    {
        foreach (var tween in App.Current.Tweens.Named(id))
            tween.Rewind();
    }

    public Tween Eased(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looped(int count)
    {
        loops = count == Forever ? Forever : Math.Max(count, 1);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times, every second time backwards.</summary>
    public Tween Yoyo(int count)
    {
        yoyo = true;
        return Looped(count);
    }

    public Tween OnComplete(Action callback)
    {
        completion += callback;
        return this;
    }

    /// <summary>Keeps the tween, stopped, for <see cref="Restart"/> and <see cref="Rewind(string)"/> to find.</summary>
    public Tween Named(string id)
    {
        Id = id;
        IsPlaying = false;
        return this;
    }

    /// <summary>Leaves the value where it is and skips the completion.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops the tween and puts the value back to where it started.</summary>
    public void Rewind()
    {
        IsPlaying = false;
        elapsed = 0;
        apply?.Invoke(0);
    }

    /// <summary>Jumps to the end. A tween that loops for ever has no end, and plays on.</summary>
    public void Finish(bool runCompletion = true)
    {
        if (!IsPlaying || loops == Forever)
            return;
        IsPlaying = false;
        Show(yoyo && loops % 2 == 0 ? 0 : 1);
        if (runCompletion)
            completion?.Invoke();
    }

    internal void Step(float delta)
    {
        elapsed += delta;
        double time = elapsed - delay;
        if (time < 0)
            return;

        if (loops != Forever && time >= (duration * loops) - Slack)
        {
            Finish();
            return;
        }

        double laps = time / duration;
        float progress = (float)(laps % 1);
        Show(yoyo && (long)laps % 2 == 1 ? 1 - progress : progress);
    }

    private void Show(float progress) => (apply ??= begin?.Invoke())?.Invoke(ease.At(progress));
}
