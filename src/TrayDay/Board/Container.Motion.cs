/*
 * Moves a tray along its line, one physics step at a time, and plays its hover and shake effects.
 * StartMovement lets it glide, and FlyTo ends that by clearing moveReady.
 */
using Tavo.Engine.Collision;

namespace Tavo.Board;

public sealed partial class Container : IEveryPhysicsStep
{
    public const string EntryTag = "EnterTrigger";

    private const float DeadBand = 0.005f;
    private const float BackOffGain = 0.75f;
    private const float HoverScale = 1.05f;

    private bool moveReady;

    /// <summary>The last step held the gap to whatever is ahead instead of gliding.</summary>
    public bool isStopped { get; private set; }

    public bool inAnimation_Shaking { get; private set; }

    public void StartMovement() => moveReady = true;

    /// <summary>Glides towards -z until the gap ahead is down to the stop distance, and eases back if it is less.</summary>
    public void OnPhysicsStep()
    {
        var ahead = new Ray(Node.Position, -Vector3.UnitZ);
        // With nothing ahead on the layer mask the tray stays put, and isStopped keeps its last
        // value.
        if (!moveReady || App.Current.Physics.Raycast(ahead, float.PositiveInfinity, Tuning.containerMoveLayerMask) is not { } hit)
            return;

        // With a stop distance of 1, a gap of 1.2 gives an overlap of -0.2 and the tray glides; a
        // gap of 0.9 gives 0.1 and it backs off. Overlaps from 0 to DeadBand cause no movement,
        // which prevents jitter.
        float travel = Tuning.containerMoveSpeed * App.PhysicsStep, overlap = Tuning.containerStopDistance - hit.Distance;
        isStopped = overlap >= 0;
        if (!isStopped)
            Node.LocalPosition -= Vector3.UnitZ * travel;
        else if (overlap > DeadBand)
            Node.LocalPosition += Vector3.UnitZ * overlap * travel * BackOffGain;
    }

    public void SetMouseOverContainerSwitch(bool isMouseOver) => meshHolder.LocalScale = new Vector3(isMouseOver ? HoverScale : 1);

    public void CantMoveShake() => Shake(0.2f);

    public void StopShake() => Shake(0.1f);

    protected override void OnCreated() => Node.Find<BoxCollider>().LeftTrigger += OnLeftTrigger;

    /// <summary>
    /// Once set, the flag survives leaving other triggers.
    /// </summary>
    private void OnLeftTrigger(Node trigger) => enteredBoard |= trigger.Tag == EntryTag;

    private void Shake(float seconds)
    {
        if (inAnimation_Shaking)
            return;
        inAnimation_Shaking = true;
        foreach (var slot in tilePositions)
            slot.Node.ShakeScale(seconds, strength: 0.5f, vibrations: 100).OnComplete(() => inAnimation_Shaking = false);
    }
}
