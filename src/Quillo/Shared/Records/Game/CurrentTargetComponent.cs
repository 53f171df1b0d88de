/*
 * Keeps transform and entity as separate nullable fields that nothing here synchronises, so code
 * changing the target has to set both.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Car's current weapon target: transform, entity, whether visible.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class CurrentTargetComponent : IComponent
{
    public Transform? targetTransform;
    public GameEntity? targetEntity;
    public bool isVisible;
}
