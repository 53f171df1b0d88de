using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Combat;

/// <summary>A poison enemy's slip-stream poison is ready (not cooling down).</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class EnemyPoisonActivationComponent : IComponent
{
}
