/*
 * Changes the coin balance and sends earnings flying as particles. The payment methods set up an
 * emitter and hand it to the Payment together with AddOneCoin or AddOneEnergy, the step that
 * credits a single unit. Orders share one emitter that is set up afresh each time, while trays get
 * a new one per payment. RefreshCoins redraws the counter and the re-roll price whenever the coins
 * change.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Resources;

namespace Tavo.Hud;

// The coin counter, and the particles that carry what was earned to it and to the energy counter.
public sealed partial class PanelGame
{
    public required Label coinText;
    public required Image coinImage;

    /// <summary>The parent of the emitters that pay. It is never hidden.</summary>
    public required Node paymentsHolder;
    public required ParticleEmitter orderCoinsParticles;
    public required ParticleEmitter metaCoinParticle;
    public required ParticleEmitter metaEnergyParticle;
    public required Template<ParticleEmitter> containerTrashedCoinsParticles;
    public required Template<ParticleEmitter> coinContainerCompletedParticles;
    public required Template<ParticleEmitter> energyContainerCompletedParticles;

    // These two are only for show: their coins are paid by the time they fly.
    public required ParticleEmitter rewardCoinsParticles;
    public required ParticleEmitter singleCoinUIParticle;

    public void RefreshCoins()
    {
        coinText.Show(Game.Coins);
        // Without a board there is no re-roll cost to show, so the button keeps its last look.
        if (Level.current is { } board)
            rerollButton.Set(board.rerollCost, Game.Coins);
    }

    public void AddCoins(int amount) => Game.Coins += amount;

    public void RemoveCoins(int amount) => Game.Coins -= amount;

    public void AddOneCoin() => AddCoins(1);

    public void AddOneEnergy() => EnergyManager.current.AddInstantEnergy(1);

    public void AddSingleCoinWithAnimation(Node startTransform)
    {
        // The coin is credited before the particle starts, so the balance does not depend on the
        // animation.
        AddOneCoin();
        singleCoinUIParticle.Follows = startTransform;
        singleCoinUIParticle.Play();
    }

    /// <summary>
    /// Only the text counts up. The range fits while the reward is not yet in the balance: 100
    /// coins and a reward of 20 run from 100 to 120.
    /// </summary>
    public void RefreshCoinsCounterAnimation() => coinText.Count(Game.Coins, Game.Coins + Game.Instance.constReward, 1.5f);

    public void OrderCompletePayment(Node _orderTransform, Payment payment)
    {
        // Picture, target and credited unit all follow from this one flag and have to agree, or
        // coins would fly to the energy counter.
        bool energy = payment.Currency == Currency.Energy;
        var icon = Game.properties.ElementsOf(energy ? TileData.Energy : TileData.Coin).sprite;
        orderCoinsParticles.Node.WorldPosition = _orderTransform.WorldPosition;
        orderCoinsParticles.Style = orderCoinsParticles.Style with { Sprite = icon };
        orderCoinsParticles.Attractor = energy ? EnergyManager.current.energyImage.Node : coinImage.Node;
        payment.Fly(orderCoinsParticles, energy ? AddOneEnergy : AddOneCoin);
    }

    public void ContainerTrashedCoins(Node _orderTransform, Payment payment) =>
        payment.Fly(EmitterAt(_orderTransform, containerTrashedCoinsParticles), AddOneCoin);

    public void CoinContainerCompleted_Coins(Node _containerTransform, Payment payment) =>
        payment.Fly(EmitterAt(_containerTransform, coinContainerCompletedParticles), AddOneCoin);

    /// <summary>
    /// Pays energy despite its name: each unit goes through AddOneEnergy.
    /// </summary>
    public void EnergyContainerCompleted_Coins(Node _containerTransform, Payment payment) =>
        payment.Fly(EmitterAt(_containerTransform, energyContainerCompletedParticles), AddOneEnergy);

    private ParticleEmitter EmitterAt(Node source, Template<ParticleEmitter> template)
    {
        // It hangs under the payments holder and merely follows the source, so hiding the source's
        // own branch does not hide the particles.
        var emitter = template.Spawn(paymentsHolder);
        emitter.Follows = source;
        return emitter;
    }
}
