using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: the car's rockets poison what they hit.</summary>
[Game]
public sealed class PoisonRocketsSkillComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
}
