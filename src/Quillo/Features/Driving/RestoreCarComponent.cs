using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Event entity: put the named car back on the track.</summary>
[Game]
public sealed class RestoreCarComponent : IComponent
{
    public GameEntity? gameEntity;
}
