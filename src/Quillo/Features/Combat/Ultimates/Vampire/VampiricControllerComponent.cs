using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Vampire;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>Damage-area controller of an active vampire ultimate and the entity that moves it.</summary>
[Game]
public sealed class VampiricControllerComponent : IComponent
{
    public VampireController? vampireController;
    public GameEntity? gameEntity;
}
