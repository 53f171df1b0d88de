using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Scene object of the car's slow-motion bomb and the entity tied to it.</summary>
[Game]
public sealed class BombSlowmoObjectComponent : IComponent
{
    public SceneObject? obj;
    public GameEntity? entity;
}
