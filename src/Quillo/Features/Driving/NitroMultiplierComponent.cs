using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>Level setting: multipliers for every car's nitro capacity and refill.</summary>
[Game]
public sealed class NitroMultiplierComponent : IComponent
{
    public float capacityMultiplier;
    public float restoreMultiplier;
}
