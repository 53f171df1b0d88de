using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A beam line kept stretched between two transforms.</summary>
[Game]
public sealed class LineRendererFollower : IComponent
{
    public LineRenderer? line;
    public Transform? from;
    public Transform? to;
}
