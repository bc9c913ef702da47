namespace Tavo.Engine.Tweening;

public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutSine,
    OutBack,
    OutBounce,
    OutElastic,
}

public static class Eases
{
    /// <summary>How far along a tween is when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InQuad => t * t,
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutBack => 1 + ((t - 1) * (t - 1) * ((2.7f * (t - 1)) + 1.7f)),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.OutElastic => 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f)),
        _ => t,
    };

    // A drop and three rebounds, each a quarter as high as the one before.
    private static float Bounce(float x)
    {
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return 1 - height + ((x - peak) * (x - peak));
    }
}
