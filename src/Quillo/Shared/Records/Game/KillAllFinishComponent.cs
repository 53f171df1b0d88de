using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The race ended early because every enemy was killed.</summary>
[Game]
[Unique]
public sealed class KillAllFinishComponent : IComponent
{
}
