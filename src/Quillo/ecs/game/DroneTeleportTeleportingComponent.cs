using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Request: swap the owner and the drone's target car now.</summary>
[Game]
public sealed class DroneTeleportTeleportingComponent : IComponent
{
}
