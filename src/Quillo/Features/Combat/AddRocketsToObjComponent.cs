using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Combat;

/// <summary>Rockets to grant this car; turned into an <c>AddRockets</c> request.</summary>
[Game]
public sealed class AddRocketsToObjComponent : IComponent
{
    public int count;
}
