using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A shield reflected a rocket; removed at the frame's cleanup.</summary>
[Game]
public sealed class ReflectedComponent : IComponent
{
    public GameEntity? to;
}
