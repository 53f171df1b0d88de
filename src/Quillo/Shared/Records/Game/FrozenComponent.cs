using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Exempts a car from distance-based disabling; cleared 30 units behind the camera.</summary>
[Game]
public sealed class FrozenComponent : IComponent
{
}
