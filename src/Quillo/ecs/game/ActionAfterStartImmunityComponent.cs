using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season enemy car that starts using shields once its immunity ends.</summary>
[Game]
[FlagPrefix("has")]
public sealed class ActionAfterStartImmunityComponent : IComponent
{
}
