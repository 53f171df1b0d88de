using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Drone's rest point on its owner car.</summary>
[Game]
public sealed class DroneHomeComponent : IComponent
{
    public Transform? Home;
}
