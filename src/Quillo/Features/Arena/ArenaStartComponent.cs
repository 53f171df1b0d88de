using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.BackEnd;

namespace Quillo.Features.Arena;

/// <summary>One start point of an arena level.</summary>
[BackEnd]
public sealed class ArenaStartComponent : IComponent
{
    public Transform? t;
}
