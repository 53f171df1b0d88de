using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Super-nitro visual attached to the car (<c>SuperNitroAttachSystem</c>).</summary>
[Game]
public sealed class SuperNitroGraphComponent : IComponent
{
    public Transform? t;
}
