namespace Quillo.Engine.Physics;

/// <summary>
/// A collider inside a trigger, or leaving it. Both sides are told: the owner of <see cref="Trigger"/> about
/// <see cref="Other"/>, and the owner of <see cref="Other"/> about <see cref="Trigger"/>. When both are triggers,
/// <see cref="Trigger"/> is the one made first.
/// </summary>
public readonly struct TriggerEvent
{
    public readonly ContactPhase Phase;
    public readonly PhysicsCollider Trigger;
    public readonly PhysicsCollider Other;

    public TriggerEvent(ContactPhase phase, PhysicsCollider trigger, PhysicsCollider other)
    {
        Phase = phase;
        Trigger = trigger;
        Other = other;
    }
}
