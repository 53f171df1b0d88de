using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The lap a spawned enemy starts on.</summary>
[Game]
public sealed class NeedStartLapComponent : IComponent
{
    public int carStartLap;
}
