using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Point on a car from which its ray casts start.</summary>
[Game]
public sealed class RaycastPivotComponent : IComponent
{
    public Transform? raycastPivot;
}
