using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season skill: percent of dealt damage regained as health.</summary>
[Game]
public sealed class VampirismSkillComponent : IComponent
{
    public float RegenerationPercentage;
}
