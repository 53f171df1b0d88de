using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The launched velcro bomb's scene object and the bomb's own entity.</summary>
[Game]
public sealed class BombVelcroObjectComponent : IComponent
{
    public SceneObject? graphicObject;
    public GameEntity? gameEntity;
}
