using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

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
