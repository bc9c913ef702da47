using System.Text.Json.Nodes;
using Tavo.Data;
using Tavo.Engine.Storage;

namespace Tavo.Playtest.Driving;

public sealed partial class GameRun
{
    private const string ServicesFile = "services.json";

    private static readonly string[] ProgressFiles =
        [.. new[] { DataController.originName, PreferenceStore.FileName }.SelectMany(name => new[] { name, name + ".tmp" })];

    private int servicesEdits;

    /// <summary>Every analytics call so far, of all launches.</summary>
    public List<JsonNode> Analytics =>
        [.. ReadFile("analytics.jsonl").Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!)];

    /// <summary>A file of the data folder; empty when there is none.</summary>
    public string ReadFile(string name)
    {
        if (!Data.Exists(name))
            return "";
        using var reader = new StreamReader(File.Open(Data.PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public void WriteFile(string name, string text) => File.WriteAllText(Data.PathOf(name), text);

    /// <summary>The player's files and their drafts, as a kill at this very moment would leave them.</summary>
    public Dictionary<string, string> CopyProgress() => ProgressFiles.Where(Data.Exists).ToDictionary(name => name, ReadFile);

    /// <summary>Kills the game, and leaves the files as if that had happened when they were copied.</summary>
    public GameRun KillAt(Dictionary<string, string> progress)
    {
        Kill();
        foreach (string name in ProgressFiles)
            Data.Delete(name);
        foreach (var (name, text) in progress)
            WriteFile(name, text);
        return this;
    }

    /// <summary>Changes a JSON file of the data folder, making it if need be.</summary>
    public GameRun EditFile(string name, Action<JsonObject> edit)
    {
        var json = ReadFile(name) is { Length: > 0 } text ? JsonNode.Parse(text)!.AsObject() : [];
        edit(json);
        WriteFile(name, json.ToJsonString());
        return this;
    }

    /// <summary>Sets a member of services.json. A running game notices within half a second.</summary>
    public GameRun SetService(string name, JsonNode value) => EditServices(json => json[name] = value);

    public GameRun SetLiveValue(string key, JsonNode value) => EditServices(json => (json["liveOps"] ??= new JsonObject())[key] = value);

    /// <summary>Gives this run its own copy of the content, to change before a launch, and returns the folder.</summary>
    public string CopyContent()
    {
        string copy = Path.Combine(folder.FullName, "content");
        foreach (string file in Directory.EnumerateFiles(ContentPath, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(ContentPath, file)));
            target.Directory?.Create();
            File.Copy(file, target.FullName);
        }

        return ContentPath = copy;
    }

    // Virtual time outruns the file system's stamps, so each edit is given one of its own.
    private GameRun EditServices(Action<JsonObject> edit)
    {
        EditFile(ServicesFile, edit);
        File.SetLastWriteTimeUtc(Data.PathOf(ServicesFile), DateTime.UnixEpoch.AddYears(50).AddMinutes(++servicesEdits));
        return this;
    }
}
