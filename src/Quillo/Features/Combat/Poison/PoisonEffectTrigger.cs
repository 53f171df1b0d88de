/*
 * Turns a flag on the car's entity on at entry and off at exit, touching it only when it would
 * change.
 */
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Poison;

/// <summary>A poison zone: the screen's poison overlay is on while a car is inside.</summary>
public class PoisonEffectTrigger : Behaviour
{
    /// <summary>
    /// The entity is looked up on the rigidbody's object, not the collider's own; without a body or
    /// a linked game entity this gives null and the callers do nothing.
    /// </summary>
    private static GameEntity? Linked(Collider other) =>
        other.attachedRigidbody is { } body ? EntityLinkRegistry.FindEntity(body.gameObject) as GameEntity : null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Linked(other) is { isPoisonVisualEffect: false } car)
            car.isPoisonVisualEffect = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Linked(other) is { isPoisonVisualEffect: true } car)
            car.isPoisonVisualEffect = false;
    }
}
