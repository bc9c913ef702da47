/*
 * Turns each analytics call into a flat JSON object and appends it to a file. The public methods
 * only name the call and list its arguments as pairs; Fields builds the pairs that level and
 * mission calls share, and Json converts payloads and rewards to nodes. All of them end in Write,
 * which adds the time and leaves out what is null. The journal owns its file, so it has to be
 * disposed after the last call.
 */
using System.Text.Json.Nodes;
using Tavo.Engine.Storage;

namespace Tavo.Services.Local;

/// <summary>Writes every analytics call as one line of JSON in analytics.jsonl: its "time", the "call", then its arguments.</summary>
internal sealed class AnalyticsJournal(DataFolder data, TimeProvider clock) : IPublisherAnalytics, IAnalytics, IDisposable
{
    private readonly CappedFile file = new(data.PathOf("analytics.jsonl"));

    public void LogEvent(string name, Payload? parameters = null) => Write("event", ("name", name), ("parameters", Json(parameters)));

    public void SetUserProperty(string name, string value) => Write("user_property", ("name", name), ("value", value));

    public void LevelStart(LevelAttempt level) => Write("level_start", Fields(level));

    /// <summary>
    /// The spread keeps the four level fields first, with the reward and payload after them on the
    /// same level of the object.
    /// </summary>
    public void LevelComplete(LevelAttempt level, Reward reward, Payload payload) =>
        Write("level_complete", [.. Fields(level), ("reward", Json(reward)), ("payload", Json(payload))]);

    public void LevelFail(LevelAttempt level) => Write("level_fail", Fields(level));

    /// <summary>
    /// A start has no score or reward yet; the nulls passed here make Write leave both names out of
    /// the line.
    /// </summary>
    public void MissionStarted(Mission mission, Payload? payload) => Write("mission_started", Fields(mission, null, payload, null));

    public void MissionStep(Mission mission, int userScore, Payload? payload, Reward? reward) =>
        Write("mission_step", Fields(mission, userScore, payload, reward));

    public void MissionCompleted(Mission mission, int userScore, Payload? payload, Reward? reward) =>
        Write("mission_completed", Fields(mission, userScore, payload, reward));

    public void EconomyEvent(Purchase purchase, Payload payload) => Write(
        "economy",
        ("name", purchase.Name),
        ("spent", Json(purchase.Spent)),
        ("received", Json(purchase.Received)),
        ("location", purchase.Location),
        ("receipt", "no_validation"),
        ("payload", Json(payload)));

    public void AbCohort(string experiment, string cohort, Payload? payload) =>
        Write("ab_cohort", ("name", experiment), ("cohort", cohort), ("payload", Json(payload)));

    public void ClearAbCohort(string experiment) => Write("clear_ab_cohort", ("name", experiment));

    public void Dispose() => file.Dispose();

    private static (string, JsonNode?)[] Fields(LevelAttempt level) =>
        [("level", level.Level), ("attempt", level.Attempt), ("type", level.MissionType), ("name", level.MissionName)];

    /// <summary>
    /// One shape serves all three mission calls. The score is nullable so that "none" differs from
    /// zero: null drops "score" from the line, while 0 is written as "score":0.
    /// </summary>
    private static (string, JsonNode?)[] Fields(Mission mission, int? userScore, Payload? payload, Reward? reward) =>
    [
        ("tutorial", mission.IsTutorial), ("type", mission.Type), ("name", mission.Name), ("id", mission.Id),
        ("score", userScore), ("reward", Json(reward)), ("payload", Json(payload)),
    ];

    /// <summary>
    /// Calls itself for nested values, so a payload inside a payload becomes an object inside an
    /// object. A reward of 5 "gold" of type "soft" gives
    /// [{"currency":"gold","type":"soft","amount":5}]. Other kinds, such as a bool or a float, fall
    /// to the last arm and are written as text; null stays null.
    /// </summary>
    private static JsonNode? Json(object? value) => value switch
    {
        int number => number,
        double number => number,
        Payload payload => new JsonObject(payload.Select(pair => KeyValuePair.Create(pair.Key, Json(pair.Value)))),
        Reward reward => new JsonArray([.. reward.Currencies.Select(entry => Json(entry))]),
        CurrencyAmount entry => new JsonObject { ["currency"] = entry.Name, ["type"] = entry.Type, ["amount"] = entry.Amount },
        _ => value?.ToString(),
    };

    private void Write(string call, params ReadOnlySpan<(string Name, JsonNode? Value)> arguments)
    {
        var line = new JsonObject { ["time"] = clock.GetUtcNow().UtcDateTime, ["call"] = call };
        foreach (var (name, value) in arguments)
        {
            // Skips absent arguments, so a reader of the journal must treat a missing name as "not
            // given".
            if (value is not null)
                line[name] = value;
        }

        file.Append(line.ToJsonString());
    }
}
