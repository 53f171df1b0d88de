using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Generation;

namespace Quillo.Ecs.Game;

/// <summary>A static enemy's pool generation events and their activation time.</summary>
[Game]
public sealed class GenerationEventComponent : IComponent
{
    public GenerationEventInPool[]? events;
    public float timeActivation;
}
