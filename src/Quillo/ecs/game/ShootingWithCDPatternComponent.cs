using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI pattern: one rocket, then a cooldown.</summary>
[Game]
public sealed class ShootingWithCDPatternComponent : IComponent
{
    public float delay;
    public float timer;
}
