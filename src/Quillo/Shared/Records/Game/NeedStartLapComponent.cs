using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The lap a spawned enemy starts on.</summary>
[Game]
public sealed class NeedStartLapComponent : IComponent
{
    public int carStartLap;
}
