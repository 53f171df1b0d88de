using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The car's spawn point for velcro bombs, added by a marker object on the car.</summary>
[Game]
public sealed class BombVelcroCarPositionSpawnComponent : IComponent
{
    public Transform? transform;
}
