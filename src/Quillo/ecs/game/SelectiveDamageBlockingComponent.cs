using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Percent chances to block damage from the player and from others.</summary>
[Game]
public sealed class SelectiveDamageBlockingComponent : IComponent
{
    public float chanceBlockDamageFromPlayer;
    public float chanceBlockDamageFromNonPlayer;
}
