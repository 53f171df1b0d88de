using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Shield collision detection following an object or entity for a time.</summary>
[Game]
public sealed class ShieldCollisionDetectionComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public Transform? followObject;
    public GameEntity? followEntiiy;
}
