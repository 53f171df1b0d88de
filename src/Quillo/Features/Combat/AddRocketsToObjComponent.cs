using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>Rockets to grant this car; turned into an <c>AddRockets</c> request.</summary>
[Game]
public sealed class AddRocketsToObjComponent : IComponent
{
    public int count;
}
