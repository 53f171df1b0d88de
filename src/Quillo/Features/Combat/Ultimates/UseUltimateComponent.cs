using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Frame signal: the car fires its ultimate; cleared every frame.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class UseUltimateComponent : IComponent
{
}
