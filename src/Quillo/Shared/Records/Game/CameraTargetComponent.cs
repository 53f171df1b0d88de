using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>The entity that the race camera follows, and the viewport value.</summary>
[Game]
public sealed class CameraTargetComponent : IComponent
{
    public GameEntity? gameEntity;
    public float currentViewPort;
}
