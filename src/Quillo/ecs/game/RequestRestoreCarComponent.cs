using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Event entity: put the player's car back on the track.</summary>
[Game]
public sealed class RequestRestoreCarComponent : IComponent
{
}
