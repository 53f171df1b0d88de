using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>A boost zone: each car that drives in gets its speed cap raised once for the zone's lifetime.</summary>
public sealed class TRGVelocityAdd : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float addVelocity)
    {
        this.addVelocity = addVelocity;
    }

    public float addVelocity = 5f;

    private readonly List<Rigidbody> _allCars = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || _allCars.Contains(body))
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        if (car.hasAddVelocity)
            car.ReplaceAddVelocity(car.addVelocity.value + addVelocity);
        else
            car.AddAddVelocity(addVelocity);
        _allCars.Add(body);
    }
}
