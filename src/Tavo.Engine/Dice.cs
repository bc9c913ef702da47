namespace Tavo.Engine;

/// <summary>Seeded randomness. Looks draw from a stream of their own, so that a new sparkle never changes a deal.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : App.Current.PlayDice.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>Draws one ticket and returns the index of the weight that holds it, or -1 when no weight is above zero.</summary>
    public static int Weighted(params ReadOnlySpan<int> weights)
    {
        long tickets = 0;
        foreach (int weight in weights)
            tickets += Math.Max(weight, 0);
        if (tickets == 0)
            return -1;

        long ticket = App.Current.PlayDice.NextInt64(tickets);
        int index = 0;
        while ((ticket -= Math.Max(weights[index], 0)) >= 0)
            index++;
        return index;
    }

    /// <summary>A number between the two bounds, for things that only change how the game looks.</summary>
    public static float Look(float min, float max) => float.Lerp(min, max, App.Current.LookDice.NextSingle());
}
