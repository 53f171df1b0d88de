using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Shared.Records.Game;

/// <summary>Scene generators fired when the player's car dies.</summary>
[Game]
public sealed class PlayerDeadEventComponent : IComponent
{
    public List<GenerateEventFromInstance> events = new();
}
