using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Car's current weapon target: transform, entity, whether visible.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class CurrentTargetComponent : IComponent
{
    public Transform? targetTransform;
    public GameEntity? targetEntity;
    public bool isVisible;
}
