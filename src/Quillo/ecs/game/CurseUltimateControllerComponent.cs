using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Cursing;

namespace Quillo.Ecs.Game;

/// <summary>Links a car to its curse launcher controller.</summary>
[Game]
public sealed class CurseUltimateControllerComponent : IComponent
{
    public CurseUltimateController? Controller;
}
