using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Race ended without the win: fast cars are damped every frame.</summary>
[Game]
[Unique]
public sealed class EarlyLoseSlowAllComponent : IComponent
{
}
