using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Drone's rest point on its owner car.</summary>
[Game]
public sealed class DroneHomeComponent : IComponent
{
    public Transform? Home;
}
