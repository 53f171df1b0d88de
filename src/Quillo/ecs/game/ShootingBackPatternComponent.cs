using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI pattern: when leading, target a car behind.</summary>
[Game]
[FlagPrefix("use")]
public sealed class ShootingBackPatternComponent : IComponent
{
}
