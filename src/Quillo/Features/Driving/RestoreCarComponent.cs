using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Event entity: put the named car back on the track.</summary>
[Game]
public sealed class RestoreCarComponent : IComponent
{
    public GameEntity? gameEntity;
}
