using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Vampire;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>Damage-area controller of an active vampire ultimate and the entity that moves it.</summary>
[Game]
public sealed class VampiricControllerComponent : IComponent
{
    public VampireController? vampireController;
    public GameEntity? gameEntity;
}
