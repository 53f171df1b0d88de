using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Car is destroyed (health gone, fell off or eliminated).</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class DeadComponent : IComponent
{
}
