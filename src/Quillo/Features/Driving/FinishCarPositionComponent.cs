using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Scene transform of the finish car position, set at level start.</summary>
[Game]
[Unique]
public sealed class FinishCarPositionComponent : IComponent
{
    public Transform? startObject;
}
