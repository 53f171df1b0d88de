using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy attacking: ramming enemy in range, or rocket enemy reloaded.</summary>
[Game]
public sealed class ArenaAttackStateComponent : IComponent
{
}
