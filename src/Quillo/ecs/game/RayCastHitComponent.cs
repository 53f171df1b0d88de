using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Each vehicle's downward ground ray cast: hit record and whether it hit.</summary>
[Game]
public sealed class RayCastHitComponent : IComponent
{
    public RaycastHit hit;
    public bool hasHit;
}
