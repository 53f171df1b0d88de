using Quillo.Ecs;
namespace Quillo.Shared.Records.Game;

/// <summary>Rage added for damage dealt.</summary>
public sealed class RageRegenDamageCoefficient
{
    /// <summary>Rage added for a hit dealt.</summary>
    public float damageCoof;
    /// <summary>Rage added for a rocket hit dealt.</summary>
    public float damageCoofRocket;
}
