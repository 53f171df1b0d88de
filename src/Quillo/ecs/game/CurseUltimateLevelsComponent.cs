using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Curse ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class CurseUltimateLevelsComponent : IComponent
{
    public List<CurseUltimateComponent> Ultimates = new();
}
