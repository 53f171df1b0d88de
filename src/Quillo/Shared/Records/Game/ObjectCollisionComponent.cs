using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A car hit a static enemy object: the contact and both entities.</summary>
[Game]
public sealed class ObjectCollisionComponent : IComponent
{
    public Collision? collision;
    public GameEntity? currentEntity;
    public GameEntity? otherEntity;
}
