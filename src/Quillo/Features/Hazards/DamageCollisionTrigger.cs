using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>A solid hazard that hurts the cars pressing against it.</summary>
public sealed class DamageCollisionTrigger : DamageTriggerBase
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int damage, bool onlyOnEnter)
    {
        this.damage = damage;
        this.onlyOnEnter = onlyOnEnter;
    }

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
