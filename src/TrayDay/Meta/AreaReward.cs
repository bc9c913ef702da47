using System.Globalization;

namespace Tavo.Meta;

/// <summary>One entry of an area's rewards text, which reads like "coin:150+energy:10".</summary>
public sealed record AreaReward(string Key, int Amount)
{
    public const string Coin = "coin";
    public const string Energy = "energy";
    public const string Trash = "trash";

    /// <summary>The entries in order. A malformed one is logged and skipped.</summary>
    public static List<AreaReward> Parse(string rewards)
    {
        var entries = new List<AreaReward>();
        foreach (string entry in rewards.Split('+'))
        {
            if (entry.Split(':') is [var key, var text, ..] && int.TryParse(text, CultureInfo.InvariantCulture, out int amount)
                && amount >= 0)
                entries.Add(new AreaReward(key, amount));
            else
                GameLog.Error($"The reward \"{entry}\" is malformed and was skipped");
        }

        return entries;
    }
}
