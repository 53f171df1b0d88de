using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>A beam line kept stretched between two transforms.</summary>
[Game]
public sealed class LineRendererFollower : IComponent
{
    public LineRenderer? line;
    public Transform? from;
    public Transform? to;
}
