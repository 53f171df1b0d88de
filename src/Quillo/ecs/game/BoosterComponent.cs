using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Gameplay.Rules;

namespace Quillo.Ecs.Game;

/// <summary>A booster pick-up was taken: the pick-up and the car that took it.</summary>
[Game]
public sealed class BoosterComponent : IComponent
{
    public BoosterController? controller;
    public GameEntity? gameEntity;
}
