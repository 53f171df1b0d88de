using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season AI pattern: when leading, target a car behind.</summary>
[Game]
[FlagPrefix("use")]
public sealed class ShootingBackPatternComponent : IComponent
{
}
