using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;

namespace Quillo.Ecs.Game;

/// <summary>Who dealt damage: on the damage event and, until clean-up, its target.</summary>
[Game]
public sealed class DamageCasterComponent : IComponent
{
    public GameEntity? Caster;
}
