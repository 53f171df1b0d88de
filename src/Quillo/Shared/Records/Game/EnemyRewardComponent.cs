using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Health and nitro the player gets as pickups when this enemy dies.</summary>
[Game]
public sealed class EnemyRewardComponent : IComponent
{
    public int health;
    public float nitro;
}
