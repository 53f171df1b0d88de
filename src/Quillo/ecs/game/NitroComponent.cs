using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A car's nitro: capacities, refill speed, in use, boost power.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class NitroComponent : IComponent
{
    public float CurrentCapacity;
    public float MaxCapacity;
    public float RestoreSpeed;
    public bool UseNitro;
    public float Power;
    public float AddPower;
    public float DefaultCapacity;
}
