using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.WrathOfRa;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>Damage-area controller of an active wrath-of-Ra ultimate and the entity that moves it.</summary>
[Game]
public sealed class WrathOfRaControllerComponent : IComponent
{
    public WrathOfRaController? wrathOfRaController;
    public GameEntity? gameEntity;
}
