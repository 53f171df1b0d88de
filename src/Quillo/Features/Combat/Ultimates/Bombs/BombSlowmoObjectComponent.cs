using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Scene object of the car's slow-motion bomb and the entity tied to it.</summary>
[Game]
public sealed class BombSlowmoObjectComponent : IComponent
{
    public SceneObject? obj;
    public GameEntity? entity;
}
