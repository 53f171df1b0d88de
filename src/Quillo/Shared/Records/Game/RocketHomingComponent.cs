using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks a rocket that turns toward its target.</summary>
[Game]
public sealed class RocketHomingComponent : IComponent
{
}
