using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: health regeneration speed, summed over the skills taken.</summary>
[Game]
public sealed class HealthRegenSkillComponent : IComponent
{
    public float RegenSpeed;
}
