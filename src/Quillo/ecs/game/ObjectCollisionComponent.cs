using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;

namespace Quillo.Ecs.Game;

/// <summary>A car hit a static enemy object: the contact and both entities.</summary>
[Game]
public sealed class ObjectCollisionComponent : IComponent
{
    public Collision? collision;
    public GameEntity? currentEntity;
    public GameEntity? otherEntity;
}
