using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season AI pattern: one rocket, then a cooldown.</summary>
[Game]
public sealed class ShootingWithCDPatternComponent : IComponent
{
    public float delay;
    public float timer;
}
