/*
 * Gives typed access to the game's content by pairing a file path with the JSON type information
 * needed to read it. Each property calls Load on every access and keeps nothing itself; the
 * content store behind App.Current does the loading, so App.Current must exist before a property
 * is read.
 */
using System.Text.Json.Serialization.Metadata;
using Tavo.Data;
using Tavo.Feedback;
using Tavo.Hud;
using Tavo.Meta;
using Tavo.Offers;
using Tavo.Remotes;
using Tavo.Resources;
using Tavo.TestDevice;
using Tavo.Tuning;

namespace Tavo;

/// <summary>The files of the content folder. Each is read once, so a value written into one is what every later reader sees.</summary>
public static class Assets
{
    public static Properties Properties => Load("Properties", Json.Properties);

    public static LevelPropertiesScriptable Levels => Load("Levels", Json.LevelPropertiesScriptable);

    /// <summary>What a new player's save file starts as.</summary>
    public static PlayerData FirstRunSave => Load("playerData", Json.PlayerData);

    public static CoinsStatsScriptable Coins => Load("Coins", Json.CoinsStatsScriptable);

    public static RemoteConfigsScriptable Remotes => Load("Remotes", Json.RemoteConfigsScriptable);

    public static ResourceScriptable Energy => Load("Energy", Json.ResourceScriptable);

    public static SoundsScriptable Sounds => Load("Sounds", Json.SoundsScriptable);

    public static MetaRewardsScriptable MetaRewards => Load("MetaRewards", Json.MetaRewardsScriptable);

    public static AreaLayouts AreaLayouts => Load("AreaLayouts", Json.AreaLayouts);

    public static TestDevicesScriptable TestDevices => Load("TestDevices", Json.TestDevicesScriptable);

    /// <summary>
    /// Both boosters share one type, so the path alone decides which is returned; the same goes for
    /// the four energy products below.
    /// </summary>
    public static BoosterScriptable ShuffleBooster => Load("_Boosters/shuffle", Json.BoosterScriptable);

    public static BoosterScriptable ExtraTimeBooster => Load("_Boosters/extra-time", Json.BoosterScriptable);

    public static EnergyPurchaseItem FreeEnergy => Load("_Products/energy-product-free", Json.EnergyPurchaseItem);

    public static EnergyPurchaseItem PremiumEnergy => Load("_Products/energy-product-premium", Json.EnergyPurchaseItem);

    public static EnergyPurchaseItem RewardedEnergy => Load("_Products/energy-product-rewarded", Json.EnergyPurchaseItem);

    public static EnergyPurchaseItem EndPanelEnergy => Load("_Products/energy-product-rewarded-end-panel", Json.EnergyPurchaseItem);

    /// <summary>
    /// Supplies the type information that Load is given, so a file of a new type needs its own
    /// entry there.
    /// </summary>
    private static ContentJson Json => ContentJson.Default;

    /// <summary>
    /// Pictures bypass Load because they are fetched by name, without JSON type information.
    /// </summary>
    public static Sprite Picture(string name) => App.Current.Content.Picture(name);

    /// <summary>
    /// The class constraint means callers receive a reference, so they can share one object; a
    /// struct would be copied to each of them.
    /// </summary>
    private static T Load<T>(string path, JsonTypeInfo<T> type)
        where T : class => App.Current.Content.Load(path, type);
}
