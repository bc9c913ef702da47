using Tavo.Resources;
using Tavo.UI;

namespace Tavo.Meta;

/// <summary>The gift for a finished area: one tap opens the box, another sends what is in it to the counters.</summary>
public sealed class PanelMetaReward : PausingPanel
{
    private const int EntriesPerLine = 3;

    public required MetaRewardsScriptable metaRewards;
    public required Node shutBox;
    public required Node openBox;
    public required Template<MetaRewardUI> metaRewardUIObject;
    public required Row[] rewardLines;
    public required CustomActionButton tapToOpenButton;
    public required CustomActionButton tapToCloseButton;

    private readonly List<(MetaRewards Kind, int Amount, Payment? Payment)> promised = [];
    private readonly List<MetaRewardUI> entries = [];

    /// <summary>Decides what the next opening shows. It is owed to the player from now on, whether the box is ever seen or not.</summary>
    public void Promise(string rewards)
    {
        promised.Clear();
        foreach (var (key, amount) in AreaReward.Parse(rewards))
        {
            if (metaRewards.GetRewardWithKey(key) is not { } kind)
                MetaRewardUI.LogUnknown(key);
            else if (promised.Count < EntriesPerLine * rewardLines.Length)
                promised.Add((kind, amount, Record(key, amount)));
        }
    }

    public void OnOpenButtonPressed() => SetOpen(true);

    public void OnClose() => SetEnabled(false, false);

    protected override void OnCreated()
    {
        tapToOpenButton.action += OnOpenButtonPressed;
        tapToCloseButton.action += OnClose;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetupRewards();
        SetOpen(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var entry in entries)
            entry.Grant();
        entries.Clear();

        // The celebration took the menu's buttons away, so they come back however the gift is closed.
        MenuManager.PanelMainMenu.ActivateNextAreaButton();
        MenuManager.PanelMainMenu.OnCloseCurrentAreaButtonPressed();
    }

    private static Payment? Record(string key, int amount) => key switch
    {
        AreaReward.Coin => Game.Instance.earnings.Record(Currency.Coins, amount),
        AreaReward.Energy => Game.Instance.earnings.Record(Currency.Energy, amount),
        _ => null,
    };

    private void SetupRewards()
    {
        foreach (var (number, line) in rewardLines.Index())
        {
            line.Node.DestroyChildren();
            line.Node.Active = promised.Count > number * EntriesPerLine;
            foreach (var (kind, amount, payment) in promised.Skip(number * EntriesPerLine).Take(EntriesPerLine))
            {
                entries.Add(metaRewardUIObject.Spawn(line.Node));
                entries[^1].Set(kind, amount, payment);
            }
        }

        promised.Clear();
    }

    private void SetOpen(bool open)
    {
        shutBox.Active = tapToOpenButton.Node.Active = !open;
        openBox.Active = tapToCloseButton.Node.Active = open;
    }
}
