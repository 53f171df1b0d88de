using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>The entity that the race camera follows, and the viewport value.</summary>
[Game]
public sealed class CameraTargetComponent : IComponent
{
    public GameEntity? gameEntity;
    public float currentViewPort;
}
