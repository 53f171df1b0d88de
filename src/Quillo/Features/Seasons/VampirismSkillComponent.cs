using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season skill: percent of dealt damage regained as health.</summary>
[Game]
public sealed class VampirismSkillComponent : IComponent
{
    public float RegenerationPercentage;
}
