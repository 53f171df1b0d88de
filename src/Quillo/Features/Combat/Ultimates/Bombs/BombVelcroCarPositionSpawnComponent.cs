using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The car's spawn point for velcro bombs, added by a marker object on the car.</summary>
[Game]
public sealed class BombVelcroCarPositionSpawnComponent : IComponent
{
    public Transform? transform;
}
