using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a spawned enemy car that steers at the player's position.</summary>
[Game]
public sealed class VehicleSuicideComponent : IComponent
{
}
