using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Shared.Records.Game;

/// <summary>A static enemy's pool generation events and their activation time.</summary>
[Game]
public sealed class GenerationEventComponent : IComponent
{
    public GenerationEventInPool[]? events;
    public float timeActivation;
}
