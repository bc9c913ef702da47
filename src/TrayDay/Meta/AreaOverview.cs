namespace Tavo.Meta;

/// <summary>An area's card in the list of areas: a small copy of its illustration as far as the player has got.</summary>
public sealed class AreaOverview : Component
{
    /// <summary>The area's place in the order of play.</summary>
    public required int areaIndex;

    /// <summary>The coloured pictures, numbered as the area's record does.</summary>
    public required List<Node> pictures;
    public required Node doneMark;
    public required Node currentMark;
    public required Node lockedMark;

    protected override void OnEnabled()
    {
        var area = Game.properties.metaAreas[areaIndex];
        foreach (var group in area.metaGroups)
        {
            foreach (var image in group.metaImages)
                pictures[image.index].Active = area.completed || group.completed || image.unlocked;
        }

        doneMark.Active = area.completed;
        currentMark.Active = !area.completed && areaIndex == Game.properties.currentAreaIndex;
        lockedMark.Active = !area.completed && !currentMark.Active;
    }
}
