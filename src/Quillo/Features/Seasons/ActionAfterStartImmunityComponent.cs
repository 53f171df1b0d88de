using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season enemy car that starts using shields once its immunity ends.</summary>
[Game]
[FlagPrefix("has")]
public sealed class ActionAfterStartImmunityComponent : IComponent
{
}
