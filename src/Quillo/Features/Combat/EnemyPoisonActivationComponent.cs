using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>A poison enemy's slip-stream poison is ready (not cooling down).</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class EnemyPoisonActivationComponent : IComponent
{
}
