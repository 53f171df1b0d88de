using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks a spawned enemy car that steers at the player's position.</summary>
[Game]
public sealed class VehicleSuicideComponent : IComponent
{
}
