using System.Globalization;
using System.Text.Json;
using Tavo.Engine;

namespace Tavo.Services.Local;

/// <summary>The "liveOps" object of services.json. A value may be written as JSON's own kind or as a text.</summary>
internal sealed class LocalLiveOps(ServicesFile file) : ILiveOps
{
    public Task<bool> FetchAndUpdate()
    {
        file.ReadNow();
        return Task.FromResult(true);
    }

    public bool Get(string key, bool fallback) => TextOf(key) is { } text ? text == "True" : fallback;

    public int Get(string key, int fallback) => Number(key, NumberStyles.Integer, fallback);

    public float Get(string key, float fallback) => Number(key, NumberStyles.Float, fallback);

    public string Get(string key, string fallback) => TextOf(key) ?? fallback;

    private T Number<T>(string key, NumberStyles styles, T fallback)
        where T : struct, INumberBase<T>
    {
        if (TextOf(key) is not { } text)
            return fallback;
        if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number))
            return number;
        GameLog.Error($"The live value \"{text}\" of \"{key}\" is malformed; the local default applies");
        return fallback;
    }

    private string? TextOf(string key) =>
        file.Settings.LiveOps.TryGetValue(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : null;
}
