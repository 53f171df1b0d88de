using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The launched velcro bomb's scene object and the bomb's own entity.</summary>
[Game]
public sealed class BombVelcroObjectComponent : IComponent
{
    public SceneObject? graphicObject;
    public GameEntity? gameEntity;
}
