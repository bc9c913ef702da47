/*
 * Writes benchmark figures to the console, one line each, and gathers their verdicts in AllMet.
 * The public methods format a figure and judge it; Print then writes the line and folds the
 * verdict in. A figure without a goal counts as met.
 */
namespace Tavo.Playtest.Bench;

/// <summary>Prints each figure beside its goal, and remembers whether any was missed.</summary>
internal sealed class Goals
{
    public bool AllMet { get; private set; } = true;

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);

    public void AtMost(string what, double value, double goal, string unit) =>
        Print(what, $"{value:0.##} {unit}", $"at most {goal}", value <= goal);

    public void Show(string what, double value, string unit) => Print(what, $"{value:0.##} {unit}", null, met: true);

    public void AtLeast(string what, double value, double goal, string unit) =>
        Print(what, $"{value:0.##} {unit}", $"at least {goal}", value >= goal);

    /// <summary>Holds each figure to a goal of its own.</summary>
    public void AtMostEach(string what, IReadOnlyList<(string Where, double Value, double Goal)> figures, string unit) => Print(
        what,
        string.Join(", ", figures.Select(figure => $"{figure.Value:0.##} {unit} at {figure.Where}")),
        "at most " + string.Join(", ", figures.Select(figure => $"{figure.Goal} at {figure.Where}")),
        figures.All(figure => figure.Value <= figure.Goal));

    /// <summary>
    /// Goes through the samples three times, so a lazy sequence is worked out anew each time.
    /// </summary>
    public void Spread(string what, IEnumerable<double> samples, string unit, double? goalForMedian = null)
    {
        string figure = $"median {Median(samples):0.###} {unit}, 99th percentile {Percentile(samples, 0.99):0.###} {unit}";
        // Comparing with a null goal gives false, so the negation turns a spread without a goal
        // into a met one.
        Print(what, figure, goalForMedian is null ? null : $"median at most {goalForMedian}", !(Median(samples) > goalForMedian));
    }

    /// <summary>
    /// Takes the sample at the rounded-down rank, without interpolating: of 4 samples the median is
    /// index 1, the second smallest. An empty sequence throws.
    /// </summary>
    private static double Percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)((sorted.Length - 1) * share)];
    }

    private void Print(string what, string figure, string? goal, bool met)
    {
        AllMet &= met;
        Console.WriteLine($"{(goal is null ? "" : met ? "ok" : "MISSED"),-7}{what}: {figure}{(goal is null ? "" : $" ({goal})")}");
    }
}
