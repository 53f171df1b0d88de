using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Features.Rivals;

/// <summary>A ramp's trigger: a car leaving it gets a push once its wheels are down again.</summary>
public sealed class TRGAfterRampAcceleration : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float acceleration, float duration, float delay)
    {
        this.acceleration = acceleration;
        this.duration = duration;
        this.delay = delay;
    }

    public float acceleration;
    public float duration;
    public float delay;

    protected override void OnTriggerExit(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car || car.hasAfterRampAcceleration)
            return;
        car.ReplaceAfterRampAcceleration(acceleration, duration, delay);
    }
}
