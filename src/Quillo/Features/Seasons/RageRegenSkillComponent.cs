using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: rage regenerating over time.</summary>
[Game]
public sealed class RageRegenSkillComponent : IComponent
{
    public float BaseRegenSpeed;
    public float RegenSpeedBonus;
}
