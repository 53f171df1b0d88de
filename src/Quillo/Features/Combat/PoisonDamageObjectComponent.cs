using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Combat;

/// <summary>Poison effect object following a poisoned car, with the effect's entity.</summary>
[Game]
public sealed class PoisonDamageObjectComponent : IComponent
{
    public SceneObject? go;
    public GameEntity? gameEntity;
}
