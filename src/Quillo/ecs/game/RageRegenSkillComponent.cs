using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: rage regenerating over time.</summary>
[Game]
public sealed class RageRegenSkillComponent : IComponent
{
    public float BaseRegenSpeed;
    public float RegenSpeedBonus;
}
