using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>One car collision: the contact, the car and the entity it hit.</summary>
[Game]
public sealed class CarCollisionComponent : IComponent
{
    public Collision? collision;
    public GameEntity? currentEntity;
    public GameEntity? otherEntity;
}
