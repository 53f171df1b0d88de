using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Drone's rest point on its owner car.</summary>
[Game]
public sealed class DroneHomeComponent : IComponent
{
    public Transform? Home;
}
