using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks the player's car.</summary>
[Game]
public sealed class PlayerComponent : IComponent
{
}
