using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: the car's rockets set their targets burning.</summary>
[Game]
public sealed class FireRocketsSkillComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
}
