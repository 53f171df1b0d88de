using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Who dealt damage: on the damage event and, until clean-up, its target.</summary>
[Game]
public sealed class DamageCasterComponent : IComponent
{
    public GameEntity? Caster;
}
