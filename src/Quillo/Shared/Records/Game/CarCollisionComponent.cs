using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>One car collision: the contact, the car and the entity it hit.</summary>
[Game]
public sealed class CarCollisionComponent : IComponent
{
    public Collision? collision;
    public GameEntity? currentEntity;
    public GameEntity? otherEntity;
}
