using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>Throw angle and launch power of an enemy's thrown objects.</summary>
[Game]
public sealed class EnemyThrowerComponent : IComponent
{
    public float angle;
    public float power;
}
