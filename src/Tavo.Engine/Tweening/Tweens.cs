/*
 * Starts tweens on nodes and graphics, and ends or queries those running on a target through
 * App.Current.Tweens. The starters hand Tween.Start a function that, when run, reads the current
 * value and returns a step; the step writes the value for a progress t. Because a step works from
 * that captured start and writes a whole value, two tweens of the same property overwrite each
 * other instead of adding up. Jumps share Arc and shakes share Shake.
 */
using Tavo.Engine.Drawing;

namespace Tavo.Engine.Tweening;

/// <summary>The tweens there are. Those of a node's placement and opacity target the node; the others target their graphic.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector3 localPosition, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.LocalPosition;
        return t => node.LocalPosition = Vector3.Lerp(from, localPosition, t);
    });

    public static Tween MoveBy(this Node node, Vector3 distance, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.LocalPosition;
        return t => node.LocalPosition = from + (distance * t);
    });

    /// <summary>One arc, <paramref name="power"/> high, to a place in the world.</summary>
    public static Tween JumpTo(this Node node, Vector3 worldPosition, float power, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.WorldPosition;
        return t => node.WorldPosition = Arc(from, worldPosition, power, t);
    });

    public static Tween LocalJumpTo(this Node node, Vector3 place, float power, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.LocalPosition;
        return t => node.LocalPosition = Arc(from, place, power, t);
    });

    /// <summary>
    /// Uses one factor for all three axes, so a node with uneven scale ends up even.
    /// </summary>
    public static Tween ScaleTo(this Node node, float scale, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.LocalScale;
        return t => node.LocalScale = Vector3.Lerp(from, new Vector3(scale), t);
    });

    /// <summary>Sets the scale at once and tweens it to 1.</summary>
    public static Tween ScaleFrom(this Node node, float scale, float seconds)
    {
        // Must come before ScaleTo, whose start function reads the node's current scale as its
        // beginning.
        node.LocalScale = new Vector3(scale);
        return node.ScaleTo(1, seconds);
    }

    /// <summary>
    /// Growth is added to each axis, not multiplied: 0.2 takes a scale of 1 to 1.2 and a scale of 2
    /// to 2.2.
    /// </summary>
    public static Tween ScaleBy(this Node node, float growth, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.LocalScale;
        return t => node.LocalScale = from + new Vector3(growth * t);
    });

    /// <summary>
    /// Adds to the z angle alone, so 720 makes two whole turns instead of ending where it began
    /// without moving.
    /// </summary>
    public static Tween TurnBy(this Node node, float degrees, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        var from = node.Rotation;
        return t => node.Rotation = from + new Vector3(0, 0, degrees * t);
    });

    /// <summary>A fading tremble of the scale, changing direction <paramref name="vibrations"/> times a second.</summary>
    public static Tween ShakeScale(this Node node, float seconds, float strength, int vibrations) =>
        Shake(node, seconds, strength, vibrations, () => node.LocalScale, value => node.LocalScale = value);

    public static Tween ShakeRotation(this Node node, float seconds, float degrees, int vibrations) =>
        Shake(node, seconds, degrees, vibrations, () => node.Rotation, value => node.Rotation = value);

    public static Tween FadeTo(this Node node, float alpha, float seconds) => Tween.Start(node, node, seconds, () =>
    {
        float from = node.Alpha;
        return t => node.Alpha = float.Lerp(from, alpha, t);
    });

    public static Tween FillTo(this Graphic graphic, float amount, float seconds) => Tween.Start(graphic.Node, graphic, seconds, () =>
    {
        float from = graphic.FillAmount;
        return t => graphic.FillAmount = float.Lerp(from, amount, t);
    });

    /// <summary>
    /// Starts from the given number, whatever the label shows. Interpolating in double keeps large
    /// integers exact where float would lose digits.
    /// </summary>
    public static Tween Count(this Label label, int from, int to, float seconds) =>
        Tween.Start(label.Node, label, seconds, () => t => label.Show((int)Math.Round(double.Lerp(from, to, t))));

    public static bool IsTweening(this IMortal target) => App.Current.Tweens.AnyOn(target);

    public static void FinishTweens(this IMortal target) => App.Current.Tweens.ForEachOn(target, tween => tween.Finish());

    /// <summary>Jumps to the end of every tween of the target without running their completions.</summary>
    public static void SkipTweens(this IMortal target) => App.Current.Tweens.ForEachOn(target, tween => tween.Finish(runCompletion: false));

    public static void StopTweens(this IMortal target) => App.Current.Tweens.ForEachOn(target, tween => tween.Stop());

    /// <summary>
    /// The height 4t(1 - t) is 0 at both ends and 1 halfway, so a power of 50 adds 37.5 at t = 0.25
    /// and 50 at t = 0.5.
    /// </summary>
    private static Vector3 Arc(Vector3 from, Vector3 to, float power, float t) =>
        Vector3.Lerp(from, to, t) + (Vector3.UnitY * power * 4 * t * (1 - t));

    private static Tween Shake(Node node, float seconds, float strength, int vibrations, Func<Vector3> get, Action<Vector3> set) =>
        Tween.Start(node, node, seconds, () =>
        {
            var rest = get();
            // At least two swings, since a single one would run from rest to rest with no peak
            // between.
            int swings = Math.Max(2, (int)(vibrations * seconds));
            // The first and last entries stay zero, so the shake starts and ends exactly at rest.
            var peaks = new Vector3[swings + 1];
            for (int i = 1; i < swings; i++)
            {
                var direction = new Vector3(Dice.Look(0.2f, 1), Dice.Look(0.2f, 1), Dice.Look(0.2f, 1));
                // Signs alternate and the size falls steadily: with 5 swings the peaks are 0.8,
                // -0.6, 0.4 and -0.2 of the strength.
                peaks[i] = Vector3.Normalize(direction) * (i % 2 == 0 ? -strength : strength) * (1 - ((float)i / swings));
            }

            return t =>
            {
                // At t = 1 the product equals swings, so the cap keeps swing + 1 inside the array
                // and lands on the last zero.
                int swing = Math.Min((int)(t * swings), swings - 1);
                set(rest + Vector3.Lerp(peaks[swing], peaks[swing + 1], (t * swings) - swing));
            };
        }).Eased(Ease.Linear);
}
