using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season enemy car that starts using shields once its immunity ends.</summary>
[Game]
[FlagPrefix("has")]
public sealed class ActionAfterStartImmunityComponent : IComponent
{
}
