using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Percent chances to block damage from the player and from others.</summary>
[Game]
public sealed class SelectiveDamageBlockingComponent : IComponent
{
    public float chanceBlockDamageFromPlayer;
    public float chanceBlockDamageFromNonPlayer;
}
