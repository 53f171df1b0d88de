using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Nitro, super nitro and a barrel roll raise the car's speed cap by a tenth; without them it is the base cap. The
/// cap is looked at again whenever one of the three starts or ends: a roll that lands after the tank ran dry gives
/// the base cap back, instead of leaving the car a tenth faster than the pack for the rest of the race.
/// </summary>
public sealed class NitroAddVelocitySystem : ReactiveSystem<GameEntity>
{
    public const float NitroCapFactor = 1.1f;

    public NitroAddVelocitySystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.UseNitro, GameMatcher.SuperNitro, GameMatcher.BarrelRotation).AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var controller = car.vehicle.controller;
            if (controller == null) continue;
            var boosted = car.isUseNitro || car.hasSuperNitro || car.hasBarrelRotation;
            controller.maxVel = boosted ? controller.maxVelConst * NitroCapFactor : controller.maxVelConst;
            controller.isUseNitro = car.isUseNitro;
        }
    }
}
