using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Arena enemy attacking: ramming enemy in range, or rocket enemy reloaded.</summary>
[Game]
public sealed class ArenaAttackStateComponent : IComponent
{
}
