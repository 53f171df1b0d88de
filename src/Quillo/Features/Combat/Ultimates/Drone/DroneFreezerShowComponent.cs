using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer drone sways beside its owner awaiting launch; <c>SwingTimer</c> paces it.</summary>
[Game]
public sealed class DroneFreezerShowComponent : IComponent
{
    public float SwingTimer;
}
