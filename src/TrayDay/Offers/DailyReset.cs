using System.Globalization;
using Tavo.Data;

namespace Tavo.Offers;

/// <summary>Counts today's purchases of energy for coins, and starts again from 0 when the date in UTC moves on.</summary>
public sealed class DailyReset : Component
{
    private const float SecondsBetweenChecks = 60;

    public static DailyReset current { get; private set; } = null!;

    private static DateTime Now => Time.Wall.GetUtcNow().UtcDateTime;

    public int GetParameter() => Prefs.DailyParameter.Value;

    public void IncreaseParameter() => Prefs.DailyParameter.Value++;

    protected override void OnCreated() => current = this;

    protected override void OnFirstFrame()
    {
        Save(Load());
        Run(KeepChecking());
    }

    /// <summary>The last reset; now, when there has been none or the stored one cannot be read.</summary>
    private static DateTime Load()
    {
        string text = Prefs.LastResetTime.Value;
        bool readable = DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time);
        return readable ? time.UtcDateTime : Now;
    }

    private static void Save(DateTime lastResetTime) =>
        Prefs.LastResetTime.Value = lastResetTime.ToString("o", CultureInfo.InvariantCulture);

    private static void CheckAndResetDailyParameter()
    {
        if (Now.Date <= Load().Date)
            return;
        GameLog.Write("hopp");
        Prefs.DailyParameter.Value = 0;
        Save(Now);
    }

    private static IEnumerable<Wait> KeepChecking()
    {
        while (true)
        {
            CheckAndResetDailyParameter();
            yield return Wait.Seconds(SecondsBetweenChecks);
        }
    }
}
