using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Car the drone has been launched at.</summary>
[Game]
public sealed class DroneTargetComponent : IComponent
{
    public GameEntity? Target;
}
