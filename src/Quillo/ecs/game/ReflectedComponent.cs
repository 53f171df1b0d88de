using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>A shield reflected a rocket; removed at the frame's cleanup.</summary>
[Game]
public sealed class ReflectedComponent : IComponent
{
    public GameEntity? to;
}
