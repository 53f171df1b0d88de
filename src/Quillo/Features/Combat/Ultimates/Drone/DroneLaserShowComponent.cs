using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser drone sways beside its owner awaiting launch; <c>SwingTimer</c> paces it.</summary>
[Game]
public sealed class DroneLaserShowComponent : IComponent
{
    public float SwingTimer;
}
