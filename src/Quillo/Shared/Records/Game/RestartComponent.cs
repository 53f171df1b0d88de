using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Request to restart the level.</summary>
[Game]
[Unique]
public sealed class RestartComponent : IComponent
{
}
