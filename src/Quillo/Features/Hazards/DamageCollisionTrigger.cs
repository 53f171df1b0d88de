using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>A solid hazard that hurts the cars pressing against it.</summary>
public sealed class DamageCollisionTrigger : DamageTriggerBase
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!enabled || collision.rigidbody == null)
            return;
        Enter(HazardContacts.Car(collision.collider));
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!enabled)
            return;
        Leave(HazardContacts.Car(collision.collider));
    }
}
