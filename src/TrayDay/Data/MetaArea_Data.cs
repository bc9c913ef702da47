namespace Tavo.Data;

/// <summary>An area and how far the player has come in it. The tuning asset holds the fresh ones, the save file the player's.</summary>
public sealed class MetaArea_Data
{
    public string areaName = "";

    /// <summary>Which of the main menu's illustrations shows this area.</summary>
    public int areaIndexInMenu;
    public bool completed;

    /// <summary>For example "coin:150+energy:50".</summary>
    public string rewards = "";

    /// <summary>Group 0 is the backdrop, revealed at the end; the others are bought in turn.</summary>
    public MetaImageGroup_Data[] metaGroups = [];

    public void ClearProgress()
    {
        completed = false;
        foreach (var group in metaGroups)
        {
            group.completed = false;
            foreach (var image in group.metaImages)
                image.unlocked = false;
        }
    }
}

public sealed class MetaImageGroup_Data
{
    public MetaImage_Data[] metaImages = [];
    public bool completed;
}

public sealed class MetaImage_Data
{
    public string name = "";

    /// <summary>The picture's place in its illustration's list.</summary>
    public int index;
    public int starCost;
    public bool unlocked;
    public bool isBackground;
}
