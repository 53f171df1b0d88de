using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>Marks the cars inside the lava so that they glow with it.</summary>
public sealed class LavaEffectTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (HazardContacts.Car(other) is { } car)
            car.isLavaVisual = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (HazardContacts.Car(other) is { } car)
            car.isLavaVisual = false;
    }
}
