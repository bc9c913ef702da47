using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tavo.Engine.Storage;

namespace Tavo.Data;

/// <summary>Small readers and writers over the preference store, for keys that are not fixed in <see cref="Prefs"/>.</summary>
public static class DataManager
{
    private static PreferenceStore Store => App.Current.Preferences;

    public static int LoadInt(string PrefsId, int defaultValue) => Store.GetInt(PrefsId, defaultValue);

    public static void SaveInt(string PrefsId, int value) => Store.Set(PrefsId, value);

    public static T? Load<T>(string PrefsId, JsonTypeInfo<T> type) =>
        Store.GetString(PrefsId) is { Length: > 0 } text ? JsonSerializer.Deserialize(text, type) : default;

    public static void Save<T>(string PrefsId, T data, JsonTypeInfo<T> type) => Store.Set(PrefsId, JsonSerializer.Serialize(data, type));

    public static bool IsFirstOpen()
    {
        bool first = LoadInt("first_open", -1) == -1;
        SaveInt("first_open", 1);
        return first;
    }

    public static void SetTutorialIndexComplate(int index) => SaveInt(TutorialKey(index), 1);

    public static bool GetTutorialIndexComplate(int index) => LoadInt(TutorialKey(index), 0) == 1;

    public static void SetUILevelText(int index) => Prefs.DayCounter.Value = index;

    /// <summary>The day counter: the day as it is shown, less one.</summary>
    public static int GetUILevelText() => Prefs.DayCounter.Value;

    private static string TutorialKey(int index) => Invariant($"tutorialComplate_{index}");
}
