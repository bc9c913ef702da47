namespace Tavo.Orders;

// A VIP leaves when the time is up, and a tip is lost. Both run on under panels.
public sealed partial class OrderElement
{
    private Routine? rewardedCustomerCountDownCoroutine;
    private Routine? tipCountdownCoroutine;
    private bool m_vip_customer_countdown_stopped;

    public bool tipLost { get; private set; }

    private void SetRewardedCustomerTime() => rewardedCustomerCountDownCoroutine = Run(Countdown.From(
        Tuning.rewardedCustomerDuration,
        () => m_vip_customer_countdown_stopped,
        seconds => rewardedTimeText.Text = PrototypeTools.ClockText(seconds),
        LeaveUnserved));

    private void LeaveUnserved()
    {
        ReleaseHand();
        Node.Destroy();
        Board.RemoveRewardedOrder(order);
    }

    private void ActivateTipCountDown()
    {
        tipHolder.Active = true;
        tipCountdownCoroutine = Run(DrainTip());
    }

    /// <summary>The fill changes colour with each quarter, and the tip is lost when it is empty.</summary>
    private IEnumerable<Wait> DrainTip()
    {
        tipFill.FillTo(0, Tuning.tipDuration).Eased(Ease.Linear);
        while (tipFill.FillAmount > 0)
        {
            tipFill.Color = Tuning.tipFillColors[4 - (int)MathF.Ceiling(tipFill.FillAmount * 4)];
            yield return Wait.Frame;
        }

        LoseTip();
    }

    /// <summary>The fill drains on, but the tip can no longer be lost.</summary>
    private void StopTipCountDown() => tipCountdownCoroutine?.Stop();

    private void LoseTip() => (tipHolder.Active, tipLost) = (false, true);
}
