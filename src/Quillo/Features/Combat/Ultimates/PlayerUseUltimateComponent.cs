using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Marks that the player used the ultimate.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class PlayerUseUltimateComponent : IComponent
{
}
