using Tavo.Board;
using Tavo.Data;
using Tavo.Resources;
using Tavo.Tuning;
using Tavo.Tutorial;

namespace Tavo.Orders;

/// <summary>A customer at the counter: parked, then shown, then ready or not, and at last paying and leaving.</summary>
public sealed partial class OrderElement : Component
{
    private const float SlideDistance = 1000;

    public readonly List<Image> orderTargetImages = [];

    /// <summary>The part that slides in.</summary>
    public required Node holder;
    public required Image faceImage;
    public required Row orderTargetsHolder;

    /// <summary>The picture of one food; its first child is the tick.</summary>
    public required Template<Image> orderTargetPrefab;
    public required Button giveButton;
    public required Button giveWithRewardedButton;
    public required Node godRay;
    public required Node godRayRewarded;
    public required Node rewardedBackgroundHolder;
    public required Node rewardedCustomerHolder;
    public required Label rewardedTimeText;
    public required Label priceText;
    public required Image priceTypeImage;
    public required Node tipHolder;
    public required Image tipImage;
    public required Graphic tipFill;

    private Payment? payment;

    public Order order { get; private set; } = null!;

    /// <summary>What the customer pays, in coins or in energy.</summary>
    public int price { get; private set; }

    /// <summary>The customer has been shown, and stays so until gone.</summary>
    public bool active { get; private set; }

    /// <summary>The customer has begun to leave.</summary>
    public bool destroyed { get; private set; }

    public TipType tipType => order.tipType;

    private static Properties Tuning => Game.properties;

    private static Level Board => Game.currentLevel;

    private bool IsVip => order.customerType == CustomerType.rewarded;

    private bool PaysEnergy => IsVip && order.customerRewardType == CustomerRewardType.energy;

    /// <summary>Shows an order. When it takes the place of another, countdowns that are running go on.</summary>
    public void Set(Order _order)
    {
        order = _order;
        if (IsVip)
            AnalyticsManager.Instance.SendCustomEvent("vip_customer_shown", false);
        ChangeOrderTargets(order.orderTargets);
        SetTip();
        SetFaceImage();
        giveButton.Node.Active = giveWithRewardedButton.Node.Active = godRay.Active = false;
    }

    public void ChangeOrderTargets(List<OrderTarget> _orderTargets)
    {
        ClearOrderTargets();
        foreach (var target in _orderTargets)
            SpawnOrderTarget(target);
        orderTargetsHolder.Arrange();
        SetPrice(_orderTargets.Sum(target => Tuning.ElementsOf(target.Item).price));
    }

    public void ReadyTarget_Switch(int index, bool ready) => orderTargetImages[index].Node.Children[0].Active = ready;

    public void OrderReady_Switch(bool ready)
    {
        // A parked customer waits without a button or a hand, whatever stands on the board.
        ready &= active;
        (IsVip ? giveWithRewardedButton : giveButton).Node.Active = (IsVip ? godRayRewarded : godRay).Active = ready;
        if (ready)
            PunchFace();
        CheckForTutorialHand(ready);
    }

    /// <summary>Shows or parks the customer; one who is shown already stays.</summary>
    public void Switch_EnableDisable(bool enable)
    {
        if (destroyed || active)
            return;

        active = enable;
        Node.Alpha = enable ? 1 : 0;
        if (enable)
        {
            holder.Offset = new Vector2(SlideDistance, 0);
            holder.MoveTo(Vector3.Zero, 0.5f);
        }

        if (IsVip)
        {
            rewardedBackgroundHolder.Active = rewardedCustomerHolder.Active = true;
            SetRewardedCustomerTime();
        }
        else
        {
            order.faceId = Board.FaceCheckForActiveOrders(CustomerType.normal, order);
            SetFaceImage();
        }

        if (enable && tipType != TipType.none)
            ActivateTipCountDown();
    }

    public void OnGiveButtonPressed()
    {
        if (!Board.CanServe(order))
            return;

        Board.ResetHelpTimer();
        Game.haptics.PlayHaptic_Light();
        TutorialHandler.PerformActiveStep();
        StopTipCountDown();
        Serve(countsAsTaught: m_tutorialHand.Node.Active);
    }

    public void OnGiveWithRewardedButtonPressed()
    {
        Game.haptics.PlayHaptic_Light();
        if (!Board.CanServe(order) || !AdsManager.CheckRewardedReady())
            return;
        m_vip_customer_countdown_stopped = true;
        AdsManager.Instance.TryShowRewarded("rv_vip_customer", GiveWithRewardedCallBack, () => m_vip_customer_countdown_stopped = false);
    }

    /// <summary>The price is the player's from the moment of serving, long before it flies.</summary>
    public void RecordPayment() => payment = Game.Instance.earnings.Record(PaysEnergy ? Currency.Energy : Currency.Coins, price);

    /// <summary>Called by each served tray as it lands; the first one sends the customer off.</summary>
    public void DestroyOrder()
    {
        if (destroyed)
            return;
        destroyed = true;
        Run(Leave());
    }

    public void DestroyOrderImmediately()
    {
        if (!destroyed)
            Node.Destroy();
    }

    private static Sprite IconOf(bool energy) => Tuning.ElementsOf(energy ? TileData.Energy : TileData.Coin).sprite;

    private void GiveWithRewardedCallBack()
    {
        if (!Board.CanServe(order))
            return;
        Game.haptics.PlayHaptic_Light();
        rewardedCustomerCountDownCoroutine?.Stop();
        Serve(countsAsTaught: true);
    }

    private void Serve(bool countsAsTaught)
    {
        if (countsAsTaught && Game.LevelIndex != 0)
            Prefs.OrdersServed.Value++;
        ReleaseHand();
        giveButton.Node.Active = giveWithRewardedButton.Node.Active = false;
        Board.GiveOrder(order);
    }

    private void ClearOrderTargets()
    {
        orderTargetsHolder.Node.DestroyChildren();
        orderTargetImages.Clear();
    }

    private void SpawnOrderTarget(OrderTarget orderTarget)
    {
        var icon = orderTargetPrefab.Spawn(orderTargetsHolder.Node);
        icon.Sprite = Tuning.ElementsOf(orderTarget.Item).sprite;
        orderTargetImages.Add(icon);
        ReadyTarget_Switch(orderTargetImages.Count - 1, false);
    }

    private void SetPrice(int sum)
    {
        price = PaysEnergy ? Tuning.rewardedCustomer_EnergyPrice : IsVip ? sum * Tuning.rewardedCustomer_CoinPriceMultiplier : sum;
        priceTypeImage.Sprite = IconOf(PaysEnergy);
        priceText.Show(price);
    }

    private void SetFaceImage() => faceImage.Sprite = (IsVip ? Tuning.vipFaceSprites : Tuning.faceSprites)[order.faceId];

    private void SetTip()
    {
        tipFill.FillAmount = 1;
        tipHolder.Active = false;
        tipImage.Sprite = IconOf(tipType == TipType.energy);
    }

    private void PunchFace()
    {
        faceImage.Node.FinishTweens();
        faceImage.Node.ScaleFrom(0.7f, 0.35f).Eased(Ease.OutElastic);
    }

    /// <summary>Pays, throws the tip if it was kept, then makes room for the next customer.</summary>
    private IEnumerable<Wait> Leave()
    {
        if (payment is not null)
            MenuManager.PanelGame.OrderCompletePayment(faceImage.Node, payment);
        PunchFace();
        yield return Wait.Seconds(1);

        if (tipType != TipType.none && !tipLost)
        {
            yield return Wait.Seconds(0.5f);
            tipHolder.Active = false;
            Board.SpawnTip(this);
            yield return Wait.Seconds(1);
        }

        Node.FadeTo(0, 0.15f);
        yield return Wait.Seconds(0.5f);

        Board.SwitchActiveOrders(forStart: false);
        Node.Destroy();
    }
}
