/*
 * Gathers the emitters that are active when the component is created, then plays them in turn from
 * a routine, 15 ms apart.
 */
namespace Tavo.Feedback;

/// <summary>Fires the confetti cannons below its node, one just after the other.</summary>
public sealed class ConfettiController : Component
{
    private List<ParticleEmitter> confettiParticles = [];

    public static ConfettiController Instance { get; private set; } = null!;

    public void LevelCompleteConfetti() => Run(Fire());

    protected override void OnCreated()
    {
        Instance = this;
        // The list is not built again, so a cannon that is inactive at this moment stays out of
        // it.
        confettiParticles = Node.FindAll<ParticleEmitter>().FindAll(cannon => cannon.Node.ActiveInScene);
    }

    private IEnumerable<Wait> Fire()
    {
        foreach (var cannon in confettiParticles)
        {
            cannon.Play();
            yield return Wait.Seconds(0.015f);
        }
    }
}
