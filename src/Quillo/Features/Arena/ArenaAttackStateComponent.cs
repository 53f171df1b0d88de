using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy attacking: ramming enemy in range, or rocket enemy reloaded.</summary>
[Game]
public sealed class ArenaAttackStateComponent : IComponent
{
}
