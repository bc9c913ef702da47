using Tavo.Data;
using Tavo.Resources;

namespace Tavo.Board;

// Iced trays, the closed boxes that an ad opens, and trays of coins or energy, which cash in instead of being served.
public sealed partial class Container
{
    /// <summary>What a tray pays that the player has filled with coin or energy items.</summary>
    private const int BonusTrayReward = 5;

    public required Node capIce;
    public required Label iceTimerText;
    public required Label icePriceText;
    public required Node capSpecial_Coin;
    public required Node capSpecial_Energy;
    public required Node capSpecial_Item;
    public required Label specialTimerText;
    public required Label specialCurrencyAmountText;

    public bool m_ice_countdown_stopped;

    private bool m_special_countdown_stopped;
    private Routine? countdown;

    /// <summary>What an opened coin or energy box owes, from the end of its ad until it is cashed in.</summary>
    private Payment? specialReward;

    /// <summary>The box's ad has been watched, and it is about to open.</summary>
    public bool isRevealing { get; private set; }

    public bool IsClosedBox => type is not (ContainerType.normal or ContainerType.ice);

    /// <summary>Ice and boxes do not outlast a relaunch, but a box of food is the player's tray from the end of its ad.</summary>
    public bool BelongsInSnapshot => type == ContainerType.normal || (isRevealing && BottomItem.IsFood());

    /// <summary>Everything that sets one kind of box apart. A box of food holds what an order wants, and pays nothing itself.</summary>
    private Box Kind => type switch
    {
        ContainerType.special_coin => new(
            "rv_special_coin", Tuning.specialContainerDuration_Coin, Tuning.fx_RevealSpecialContainer_Coin,
            capSpecial_Coin, TileData.Coin, Currency.Coins, Tuning.specialContainerReward_Coin),
        ContainerType.special_energy => new(
            "rv_special_energy", Tuning.specialContainerDuration_Energy, Tuning.fx_RevealSpecialContainer_Energy,
            capSpecial_Energy, TileData.Energy, Currency.Energy, Tuning.specialContainerReward_Energy),
        _ => new(
            "rv_special_item", Tuning.specialContainerDuration_Item, Tuning.fx_RevealSpecialContainer_Item,
            capSpecial_Item, null, null, 0),
    };

    private Currency BonusCurrency => BottomItem.tileType == TileType.coin ? Currency.Coins : Currency.Energy;

    /// <summary>A tap on ice buys the thaw; a tap on a box asks for its ad. Both need an ad to be ready.</summary>
    public void OnSpecialTapped()
    {
        if (!AdsManager.CheckRewardedReady())
            return;
        if (type == ContainerType.ice)
            BuyThaw();
        else
            WatchAdToOpen();
    }

    public void BreakIce()
    {
        type = ContainerType.normal;
        countdown?.Stop();
        capIce.Active = false;
        SpawnEffect(Tuning.fx_IceBreak);
        Switch_TrashMode(Board.inTrashMode);

        // It may have been filled under the ice, and from now on it counts for orders and belongs in the snapshot.
        CheckComplete(completeImmediate: false);
        Board.RefreshOrders();
        Board.SaveAllLinesData();
    }

    public void RevealSpecialContainer()
    {
        if (isRevealing || !IsClosedBox || !active)
            return;
        isRevealing = true;
        countdown?.Stop();
        if (Kind.Pays is { } currency)
            specialReward = Game.Instance.earnings.Record(currency, Kind.Reward);
        Board.SaveAllLinesData();
        Run(Reveal());
    }

    public void LoseSpecialContainer()
    {
        CloseAllTypeMeshes();
        InstantiateSpecialContainerParticle();
        Board.RemoveContainerFromAllLists(this);
        After(0.35f, Node.Destroy);
    }

    /// <summary>Pays a closed tray of coin or energy items, which has left the board's lists.</summary>
    public void CollectAndDestroy()
    {
        var payment = specialReward ?? Game.Instance.earnings.Record(BonusCurrency, BonusTrayReward);
        if (payment.Currency == Currency.Coins)
            MenuManager.PanelGame.CoinContainerCompleted_Coins(Node, payment);
        else
            MenuManager.PanelGame.EnergyContainerCompleted_Coins(Node, payment);

        SpawnEffect(Tuning.fx_ExplodeContainer, height: 1);
        CloseAllTypeMeshes();
        After(1, Node.Destroy);
    }

    private static ContainerType GetRandomType()
    {
        if (Tuning.totalSpecialContainerPercentage <= Dice.Range(1, 101))
            return ContainerType.normal;

        var (kind, name) = Dice.Weighted(
            Weight(Tuning.iceContainerWeight, Tuning.firstLevel_IceContainer),
            Weight(Tuning.specialContainerWeight_Coin, Tuning.firstLevel_specialContainer_Coin),
            Weight(Tuning.specialContainerWeight_Energy, Tuning.firstLevel_specialContainer_Energy),
            Weight(Tuning.specialContainerWeight_Item, Tuning.firstLevel_specialContainer_Item)) switch
        {
            0 => (ContainerType.ice, "ice_container_shown"),
            1 => (ContainerType.special_coin, "special_coin_shown"),
            2 => (ContainerType.special_energy, "special_energy_shown"),
            3 => (ContainerType.special_item, "special_item_shown"),
            _ => (ContainerType.normal, null),
        };
        if (name is not null)
            AnalyticsManager.Instance.SendCustomEvent(name, false);
        return kind;

        static int Weight(int weight, int firstLevel) => Game.LevelIndex >= firstLevel ? weight : 0;
    }

    private static TileData WantedFood()
    {
        int category = Board.GetRandomPossibleCategoryIndex(onlyFromActiveOrders: true);
        return TileData.Food(category, Board.GetRandomPossibleTileIndexForCategory(category, onlyFromActiveOrders: true));
    }

    private static void ShowSeconds(Label text, float seconds) => text.Text = Invariant($"{(int)seconds}s");

    private void InstantiateSpecialContainerParticle() => SpawnEffect(Kind.Effect, height: 1);

    private void SetTilePositionsForSpecialContainer() =>
        SetTilePositions(Enumerable.Repeat(Kind.Contents ?? WantedFood(), tilePositions.Count));

    private void SetTypeMeshes()
    {
        CloseAllTypeMeshes();
        meshHolder.Active = tilesPositionsHolder.Active = !IsClosedBox;
        if (type == ContainerType.ice)
            Freeze();
        else if (IsClosedBox)
            SetSpecialTypeMeshAndParatemers();
    }

    private void CloseAllTypeMeshes()
    {
        meshHolder.Active = capHolder.Active = capIce.Active = capNormal.Active = capGreen.Active = false;
        capSpecial_Coin.Active = capSpecial_Energy.Active = capSpecial_Item.Active = false;
        specialTimerText.Node.Active = specialCurrencyAmountText.Node.Active = false;
    }

    private void Freeze()
    {
        capIce.Active = true;
        icePriceText.Show(Tuning.iceContainerPrice);
        countdown = Run(Countdown.From(Tuning.iceContainerDuration, () => m_ice_countdown_stopped, Show, BreakIce));

        void Show(float seconds)
        {
            ShowSeconds(iceTimerText, seconds);
            if (seconds > 0)
                GameLog.Write("ICE");
        }
    }

    private void SetSpecialTypeMeshAndParatemers()
    {
        // A box never holds back its line.
        enteredBoard = true;
        var kind = Kind;
        capHolder.Active = specialTimerText.Node.Active = kind.Cap.Active = true;
        specialCurrencyAmountText.Node.Active = kind.Pays is not null;
        specialCurrencyAmountText.Show(kind.Reward);
        ShowOnLid(BottomItem);
        countdown = Run(Countdown.From(
            kind.Duration, () => m_special_countdown_stopped, seconds => ShowSeconds(specialTimerText, seconds), LoseSpecialContainer));
    }

    private void BuyThaw()
    {
        var hud = MenuManager.PanelGame;
        int price = Tuning.iceContainerPrice;
        if (Game.Coins < price)
        {
            hud.SpawnMessage(Node.WorldPosition, "Not Enough \n Coins!");
            return;
        }

        BreakIce();
        AnalyticsManager.Instance.SendEconomyEvent("ice", price, 0);
        AnalyticsManager.Instance.additionalData.coin_spent += price;
        AnalyticsManager.Instance.SendCustomEvent("ice_container_purchased", false);
        hud.SpawnMessage(Node.WorldPosition, Invariant($"-{price}"));
        hud.RemoveCoins(price);
    }

    private void WatchAdToOpen()
    {
        var kind = Kind;
        var reward = kind.Pays switch
        {
            Currency.Coins => AdsManager.GetCoinReward(kind.Reward),
            Currency.Energy => AdsManager.GetEnergyReward(kind.Reward),
            _ => null,
        };
        m_special_countdown_stopped = true;
        AdsManager.Instance.TryShowRewarded(
            kind.Placement, RevealSpecialContainer, () => m_special_countdown_stopped = false, reward);
    }

    /// <summary>Opens the box. One of food closes again as a tray to serve; one of coins or energy cashes in at once.</summary>
    private IEnumerable<Wait> Reveal()
    {
        yield return Wait.Seconds(0.5f);
        GameLog.Write("REVEAL");
        InstantiateSpecialContainerParticle();
        (type, isRevealing) = (ContainerType.normal, false);
        SetTypeMeshes();
        Complete(immediate: specialReward is not null);
    }

    private readonly record struct Box(
        string Placement, float Duration, Template<ParticleEmitter> Effect, Node Cap, TileData? Contents, Currency? Pays, int Reward);
}
