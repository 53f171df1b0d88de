using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.WrathOfRa;

namespace Quillo.Ecs.Game;

/// <summary>Damage-area controller of an active wrath-of-Ra ultimate and the entity that moves it.</summary>
[Game]
public sealed class WrathOfRaControllerComponent : IComponent
{
    public WrathOfRaController? wrathOfRaController;
    public GameEntity? gameEntity;
}
