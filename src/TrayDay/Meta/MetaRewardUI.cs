/*
 * Shows one reward's picture and amount in the gift box and pays it out when the box is closed.
 * PanelMetaReward spawns an entry, fills it through Set, and calls Grant as it is disabled. Grant
 * picks the counter by the reward's key and, after a short delay, sends the recorded payment there
 * as particles.
 */
using Tavo.Resources;

namespace Tavo.Meta;

/// <summary>One thing in the gift box.</summary>
public sealed class MetaRewardUI(Image icon, Label amountText) : Component
{
    private const int UnitsPerParticle = 5;

    private int m_amount;
    private string m_type = "";
    private Payment? payment;

    public static void LogUnknown(string type) => GameLog.Write($"{type} is not defined, please check it with the settings");

    public void Set(MetaRewards reward, int _amount, Payment? owed)
    {
        (m_type, m_amount, payment) = (reward.title, _amount, owed);
        icon.Sprite = reward.icon;
        amountText.Show(_amount);
    }

    /// <summary>Sends the reward to its counter, coins first and energy after them.</summary>
    public void Grant()
    {
        var hud = MenuManager.PanelGame;
        if (m_type == AreaReward.Coin)
            After(0.1f, () => PlayRelevantParticle(hud.metaCoinParticle, hud.AddCoins));
        else if (m_type == AreaReward.Energy)
            After(0.55f, () => PlayRelevantParticle(hud.metaEnergyParticle, EnergyManager.current.AddInstantEnergy));
        else if (m_type == AreaReward.Trash)
            GameLog.Write("trash not yet ready, please finalize the implementation for trash reward");
        else
            LogUnknown(m_type);
    }

    private void PlayRelevantParticle(ParticleEmitter emitter, Action<int> credit)
    {
        // Without a payment nothing flies and nothing is credited. Otherwise the callback credits
        // 5 units at a time and Fly is given the same figure, so the two have to agree.
        payment?.Fly(emitter, () => credit(UnitsPerParticle), UnitsPerParticle);
        GameLog.Write(Invariant($"{m_amount} {m_type}"));
    }
}
