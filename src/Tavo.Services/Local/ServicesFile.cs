/*
 * Keeps Settings in step with a JSON file that may be edited while the game runs. Watch is the
 * cheap path, called often, which looks at the file's time and length now and then; ReadNow is the
 * direct one, which reads the text and parses it only if it differs from the last. Both replace
 * Settings as a whole, so a reference kept by a caller goes stale.
 */
using System.Text.Json;
using Tavo.Engine;
using Tavo.Engine.Storage;

namespace Tavo.Services.Local;

/// <summary>
/// Makes services.json on the first run and follows its changes. A malformed file is left as it is, and the defaults apply.
/// </summary>
internal sealed class ServicesFile
{
    private const string FileName = "services.json";
    private const double SecondsBetweenLooks = 0.5;

    private readonly FileInfo info;
    private (DateTime Written, long Length) stamp;
    private string? text;
    private double nextLook;

    public ServicesFile(DataFolder data)
    {
        info = new FileInfo(data.PathOf(FileName));
        if (!info.Exists)
        {
            // The random id is written to the file, so later runs read the same one back.
            var fresh = new ServiceSettings { AdvertisingId = Guid.NewGuid().ToString() };
            data.Write(FileName, JsonSerializer.Serialize(fresh, ServiceSettingsJson.Default.ServiceSettings) + "\n", backUp: false);
        }

        ReadNow();
    }

    public ServiceSettings Settings { get; private set; } = new();

    public void Watch(double time)
    {
        if (time < nextLook)
            return;
        // A look at 10.0 puts the next at 10.5, so a call at 10.3 returns at once.
        nextLook = time + SecondsBetweenLooks;
        // FileInfo caches what it read; without this the time and length would not change.
        info.Refresh();
        if (info.Exists && stamp != (info.LastWriteTimeUtc, info.Length))
        {
            stamp = (info.LastWriteTimeUtc, info.Length);
            ReadNow();
        }
    }

    public ServiceSettings ReadNow()
    {
        try
        {
            string now = File.ReadAllText(info.FullName);
            if (now == text)
                return Settings;
            // Remembered before parsing, so malformed text is logged once: the next read finds the
            // same text and returns the defaults already set.
            text = now;
            Settings = JsonSerializer.Deserialize(now, ServiceSettingsJson.Default.ServiceSettings)
                ?? throw new JsonException("It holds nothing.");
        }
        catch (Exception error) when (error is JsonException || DataFolder.IsFileError(error))
        {
            GameLog.Error($"{FileName} cannot be used, so the defaults apply: {error.Message}");
            Settings = new ServiceSettings();

            // A file that comes back unchanged after it was away has to be parsed again.
            if (error is not JsonException)
                text = null;
        }

        return Settings;
    }
}
