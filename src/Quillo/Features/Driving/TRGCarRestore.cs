using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>A zone that sends every car entering it back onto the road.</summary>
public sealed class TRGCarRestore : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity { hasVehicle: true } car)
            return;
        (contexts ?? Game.Contexts).game.CreateEntity().AddRestoreCar(car);
    }
}
