using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: health regeneration speed, summed over the skills taken.</summary>
[Game]
public sealed class HealthRegenSkillComponent : IComponent
{
    public float RegenSpeed;
}
