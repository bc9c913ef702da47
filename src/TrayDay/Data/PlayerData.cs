namespace Tavo.Data;

/// <summary>The whole of playerData.json. The members are stored under these names and in this order.</summary>
public sealed class PlayerData
{
    /// <summary>Set at the first start, so true means a returning player.</summary>
    public bool firstOpen;
    public bool isTutorialCompleted;
    public int openCount;
    public bool muteSFX;
    public bool vibrateOn;
    public bool isRateUs;
    public bool isSubscription;
    public bool isNoAds;
    public string version = "";

    /// <summary>The day as it is shown.</summary>
    public int level;

    /// <summary>The category of the newest food.</summary>
    public int currentCategoryIndex;

    /// <summary>The last food of that category that has been unlocked.</summary>
    public int currentTileIndex;
    public bool freeEnergyOfferUsed;
    public int trashTutorialShownCount;
    public int currentAreaIndex;
    public BoardData board = new();
    public List<MetaArea_Data> metaAreas = [];
}
