using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Artillery shelling the player: damage, shells per volley, cooldown, projectile pool key.</summary>
[Game]
public sealed class EnemyArtilleryComponent : IComponent
{
    public int damageRocket;
    public int charges;
    public float needCooldown;
    public float currentCooldown;
    public EnemyArtilleryComponent.eTypeArtillery artilleryType;
    public string? projectileType;

    /// <summary>Where an artillery shell starts.</summary>
    public enum eTypeArtillery
    {
        /// <summary>At the shooting car.</summary>
        artillery = 0,
        /// <summary>At the source position nearest to the player.</summary>
        vulcan = 1,
    }
}
