using System.Globalization;
using System.Text.Json.Nodes;
using Tavo.Data;
using Tavo.Engine.Storage;
using Tavo.Playtest.Driving;

namespace Tavo.Tests.Support;

/// <summary>What a run has left in its data folder.</summary>
internal static class RunRecords
{
    extension(GameRun game)
    {
        public string SaveText => game.ReadFile(DataController.originName);

        public JsonNode StoredPreferences => JsonNode.Parse(game.ReadFile(PreferenceStore.FileName))!;

        /// <summary>The analytics calls so far: an event by its name, any other as in "mission_started main_3".</summary>
        public List<string> Reported =>
            game.Analytics.ConvertAll(call => (string?)call["call"] == "event" ? $"{call["name"]}" : $"{call["call"]} {call["name"]}");

        /// <summary>The arguments of the latest call of that kind, as JSON.</summary>
        public string LastReport(string kind)
        {
            var call = game.Calls(kind)[^1].AsObject();
            call.Remove("time");
            call.Remove("call");
            return call.ToJsonString();
        }
    }

    /// <summary>JSON that was laid out for reading, as the game writes it.</summary>
    public static string Compact(string json) => string.Concat(json.Split('\n', StringSplitOptions.TrimEntries));

    /// <summary>Replaces what a path such as "board/orders/0/faceID" leads to, or removes it when no JSON is given.</summary>
    public static void Put(this JsonNode root, string path, string? json)
    {
        string[] steps = path.Split('/');
        var parent = steps[..^1].Aggregate(root, (node, step) => (node is JsonArray ? node[Index(step)] : node[step])!);
        if (json is null)
            parent.AsObject().Remove(steps[^1]);
        else if (parent is JsonArray)
            parent[Index(steps[^1])] = JsonNode.Parse(json);
        else
            parent[steps[^1]] = JsonNode.Parse(json);

        static int Index(string step) => int.Parse(step, CultureInfo.InvariantCulture);
    }
}
