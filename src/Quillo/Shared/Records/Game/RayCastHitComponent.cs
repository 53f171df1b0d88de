using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Each vehicle's downward ground ray cast: hit record and whether it hit.</summary>
[Game]
public sealed class RayCastHitComponent : IComponent
{
    public RaycastHit hit;
    public bool hasHit;
}
