using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Material of a newly installed kit object, flashed once.</summary>
[Garage]
public sealed class BodyKitUpAnimComponent : IComponent
{
    public Material? material;
}
