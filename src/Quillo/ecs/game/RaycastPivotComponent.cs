using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Point on a car from which its ray casts start.</summary>
[Game]
public sealed class RaycastPivotComponent : IComponent
{
    public Transform? raycastPivot;
}
