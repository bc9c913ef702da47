namespace Tavo.Meta;

/// <summary>A kind of reward: its key in a rewards text, and its picture.</summary>
public sealed record MetaRewards(string title, Sprite icon);

public sealed record MetaRewardsScriptable(List<MetaRewards> rewardsList)
{
    public MetaRewards? GetRewardWithKey(string _key) => rewardsList.Find(kind => kind.title == _key);

    public Sprite? GetIconWithKey(string _key) => GetRewardWithKey(_key)?.icon;
}
