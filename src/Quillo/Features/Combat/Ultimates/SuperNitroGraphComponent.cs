using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Super-nitro visual attached to the car (<c>SuperNitroAttachSystem</c>).</summary>
[Game]
public sealed class SuperNitroGraphComponent : IComponent
{
    public Transform? t;
}
