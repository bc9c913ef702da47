/*
 * Damage reads a file through the run and, three times in four, parses it, spoils one node and
 * writes the tree back. Otherwise, or when the text gives no node to spoil, it deletes the file or
 * tears its text. The choices come from the caller's dice, and the returned words tell what was
 * done.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Monkey;

/// <summary>Damages a JSON file of the data folder, as a failing disk or a curious player would.</summary>
internal static class Vandal
{
    private static readonly string[] WrongValues =
    [
        "null", "true", "false", "-1", "0", "1", "2", "4", "7", "36", "2.5", "2147483647", "-2147483648", "1e300",
        "\"\"", "\"x\"", "[]", "{}", "[null]",
    ];

    private static readonly string[] WrongTimes =
        ["0001-01-01T00:00:00+00:00", "9999-12-31T23:59:59+00:00", "9999-12-31T23:59:59.0000000Z"];

    /// <summary>Returns what was done.</summary>
    public static string Damage(GameRun run, string file, Random dice)
    {
        string text = run.ReadFile(file);
        if (!dice.OneIn(4) && Parse(text) is { } json && Descendants(json).ToList() is [_, ..] nodes)
        {
            // Picked by name first, or the many slots and pictures would get nearly all the damage.
            string done = Spoil(dice.Pick([.. dice.Pick([.. nodes.GroupBy(NameOf)])]), dice);
            run.WriteFile(file, json.ToJsonString());
            return done;
        }

        if (dice.OneIn(3))
        {
            run.Data.Delete(file);
            return "deleted with its backup";
        }

        // Cut at 2, "abcd" becomes "ab", "ab" and four NUL characters, or "ababcd".
        int cut = dice.Next(text.Length);
        run.WriteFile(file, text[..cut] + dice.Pick("", "\0\0\0\0", text));
        return $"torn at {cut}";
    }

    private static string Spoil(JsonNode node, Random dice)
    {
        // The path is read first, because a node taken out of the tree no longer knows where it
        // was.
        string path = node.GetPath();
        if (dice.OneIn(5))
        {
            // Descendants leaves out the root, so the node has a parent here.
            _ = node.Parent is JsonArray list ? list.Remove(node) : node.Parent!.AsObject().Remove(node.GetPropertyName());
            return $"{path} removed";
        }

        if (node.Parent is JsonArray siblings && dice.OneIn(2))
        {
            // A node can have only one parent, so a copy goes in.
            siblings.Insert(0, node.DeepClone());
            return $"{path} repeated";
        }

        string value = path.EndsWith("Time", StringComparison.Ordinal) && dice.OneIn(2)
            ? $"\"{dice.Pick(WrongTimes)}\""
            : dice.Pick(WrongValues);
        node.ReplaceWith(JsonNode.Parse(value));
        return $"{path} set to {value}";
    }

    /// <summary>
    /// Items of a list share one name, however many they are: in {"a":[[5]]} the 5 is "one of one
    /// of a".
    /// </summary>
    private static string NameOf(JsonNode node) =>
        node.Parent is JsonArray list ? $"one of {NameOf(list)}" : node.Parent is null ? "" : node.GetPropertyName();

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        // A JSON null shows up as a null reference, which OfType drops, so nulls are not picked
        // for damage.
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }

    private static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
