using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Request to launch the player's skill rockets, consumed in the same frame.</summary>
[Game]
public sealed class RageRocketInputComponent : IComponent
{
    public bool active;
}
