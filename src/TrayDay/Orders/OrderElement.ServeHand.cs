using Tavo.Data;
using Tavo.Tutorial;

namespace Tavo.Orders;

// Until the player has served a few orders, a hand points at a give button. Only one customer has it at a time.
public sealed partial class OrderElement
{
    private const int ServesToTeach = 5;
    private const float HandDelay = 0.25f;

    public required TutorialHand m_tutorialHand;

    /// <summary>Set for as long as this customer has the hand, from before it shows.</summary>
    private Tween? handClaim;

    public static bool TeachesServing => Prefs.OrdersServed.Value < ServesToTeach;

    public void ReleaseHand()
    {
        if (handClaim is null)
            return;
        handClaim.Stop();
        handClaim = null;
        m_tutorialHand.Node.Active = Game.Instance.showingServeHand = false;
    }

    private void CheckForTutorialHand(bool ready)
    {
        if (!ready)
        {
            ReleaseHand();
        }
        else if (!Game.Instance.showingServeHand && TeachesServing)
        {
            Game.Instance.showingServeHand = true;
            handClaim = After(HandDelay, ShowHand);
        }
    }

    private void ShowHand()
    {
        m_tutorialHand.Node.Active = true;
        m_tutorialHand.PointEffector(m_tutorialHand.effector, _animate: false, _manualPosition: true);
        if (Game.LevelIndex != 0)
            TutorialHandler.PerformActiveStep();
    }
}
