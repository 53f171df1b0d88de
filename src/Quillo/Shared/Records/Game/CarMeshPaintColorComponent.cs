using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Garage;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's paintable meshes, found by car id.</summary>
[Game]
public sealed class CarMeshPaintColorComponent : IComponent
{
    [EntityIndex("CarMeshPaintColor")]
    public int car;
    public PaintCarMesh[]? carMeshs;
}
