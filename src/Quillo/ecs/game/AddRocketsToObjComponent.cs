using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rockets to grant this car; turned into an <c>AddRockets</c> request.</summary>
[Game]
public sealed class AddRocketsToObjComponent : IComponent
{
    public int count;
}
