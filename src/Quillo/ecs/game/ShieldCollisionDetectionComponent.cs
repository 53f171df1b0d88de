using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Shield collision detection following an object or entity for a time.</summary>
[Game]
public sealed class ShieldCollisionDetectionComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public Transform? followObject;
    public GameEntity? followEntiiy;
}
