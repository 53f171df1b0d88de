using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.BackEnd;

namespace Quillo.Features.Arena;

/// <summary>One start point of an arena level.</summary>
[BackEnd]
public sealed class ArenaStartComponent : IComponent
{
    public Transform? t;
}
