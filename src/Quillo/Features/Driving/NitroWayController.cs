/*
 * Sets isNitroWay on a car's entity when its collider enters this trigger and clears it on exit.
 */
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>A nitro lane: cars inside it are flagged, which lights their exhaust.</summary>
public sealed class NitroWayController : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private static void Mark(Collider other, bool inside)
    {
        // Looked up through the rigidbody's object, so a collider on a child still finds the car.
        var body = other.attachedRigidbody;
        if (body != null && EntityLinkRegistry.FindEntity(body.gameObject) is GameEntity car)
            car.isNitroWay = inside;
    }
}
