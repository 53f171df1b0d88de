using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Garage;

/// <summary>Material of a newly installed kit object, flashed once.</summary>
[Garage]
public sealed class BodyKitUpAnimComponent : IComponent
{
    public Material? material;
}
