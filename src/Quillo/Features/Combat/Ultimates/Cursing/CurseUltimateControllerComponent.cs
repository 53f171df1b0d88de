using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Links a car to its curse launcher controller.</summary>
[Game]
public sealed class CurseUltimateControllerComponent : IComponent
{
    public CurseUltimateController? Controller;
}
