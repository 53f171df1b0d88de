using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>Effect object of an active vampire ultimate and the entity that moves it.</summary>
[Game]
public sealed class VampireGraphicsComponent : IComponent
{
    public Transform? t;
    public GameEntity? graphicEntity;
}
