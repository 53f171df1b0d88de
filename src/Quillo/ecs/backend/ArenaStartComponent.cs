using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.BackEnd;

/// <summary>One start point of an arena level.</summary>
[BackEnd]
public sealed class ArenaStartComponent : IComponent
{
    public Transform? t;
}
