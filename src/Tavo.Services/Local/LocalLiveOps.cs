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

    /// <summary>JSON's true and false, or the same words as a text, with a capital or without.</summary>
    public bool Get(string key, bool fallback) => TextOf(key) switch
    {
        null => fallback,
        "True" or "true" => true,
        "False" or "false" => false,
        var text => Malformed(key, text, fallback),
    };

    public int Get(string key, int fallback) => Number(key, NumberStyles.Integer, fallback);

    public float Get(string key, float fallback) => Number(key, NumberStyles.Float, fallback);

    public string Get(string key, string fallback) => TextOf(key) ?? fallback;

    private T Number<T>(string key, NumberStyles styles, T fallback)
        where T : struct, INumberBase<T>
    {
        if (TextOf(key) is not { } text)
            return fallback;
        return T.TryParse(text, styles, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : Malformed(key, text, fallback);
    }

    private static T Malformed<T>(string key, string text, T fallback)
    {
        GameLog.Error($"The live value \"{text}\" of \"{key}\" is malformed; the local default applies");
        return fallback;
    }

    private string? TextOf(string key) =>
        file.Settings.LiveOps.TryGetValue(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : null;
}
