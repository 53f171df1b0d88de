using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Who dealt damage: on the damage event and, until clean-up, its target.</summary>
[Game]
public sealed class DamageCasterComponent : IComponent
{
    public GameEntity? Caster;
}
