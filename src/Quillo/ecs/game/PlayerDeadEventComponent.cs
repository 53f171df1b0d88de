using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Generation;

namespace Quillo.Ecs.Game;

/// <summary>Scene generators fired when the player's car dies.</summary>
[Game]
public sealed class PlayerDeadEventComponent : IComponent
{
    public List<GenerateEventFromInstance> events = new();
}
