using System.Text.Json.Serialization;

namespace Tavo.Tuning;

/// <summary>A kind of food, with a generator of its own.</summary>
public sealed record Category(string name, Sprite sprite, Color color, TileElements[] tileElements)
{
    /// <summary>The generator's charges that are used and have not come back yet.</summary>
    [JsonIgnore] public int currentEnergyCount;
}

public sealed record TileElements(string name, Sprite sprite, int price)
{
    [JsonIgnore]
    public Sprite silhouette => sprite.Silhouette;
}
