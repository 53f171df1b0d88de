using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season skill: percent of dealt damage regained as health.</summary>
[Game]
public sealed class VampirismSkillComponent : IComponent
{
    public float RegenerationPercentage;
}
