using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: extra nitro refill speed, summed over the skills taken.</summary>
[Game]
public sealed class NitroRegenSkillComponent : IComponent
{
    public float RegenSpeed;
}
