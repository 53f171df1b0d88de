using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: rage regenerating over time.</summary>
[Game]
public sealed class RageRegenSkillComponent : IComponent
{
    public float BaseRegenSpeed;
    public float RegenSpeedBonus;
}
