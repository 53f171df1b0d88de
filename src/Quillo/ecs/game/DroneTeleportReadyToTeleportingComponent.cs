using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>On the owner while a teleport is possible; <c>DroneTeleport</c> is the drone.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class DroneTeleportReadyToTeleportingComponent : IComponent
{
    public GameEntity? DroneTeleport;
}
