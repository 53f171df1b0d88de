using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The lap a car is on.</summary>
[Game]
public sealed class LapComponent : IComponent
{
    public int value;
}
