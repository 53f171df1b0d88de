using Quillo.Ecs;

namespace Quillo.Features.Hazards;

/// <summary>Each new frostbite cuts the car's speed at once by its share; when the frost ends the car's engine comes back.</summary>
public sealed class FrostbiteTriggerSystem : ReactiveSystem<GameEntity>
{
    public FrostbiteTriggerSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Frostbite.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.hasFrostbite)
            {
                var list = car.frostbite.Frostbites;
                if (list.Count == 0 || HazardContacts.Body(car) is not { } body)
                    continue;
                // Deliberately not clamped: a frost above 100 % throws the car back.
                body.velocity *= 1f - list[^1].SlowdownPercentage / 100f;
            }
            else if (car.vehicle.controller is { } controller)
            {
                controller.maxVel = controller.maxVelConst;
                controller.SetAcceleration(1f);
            }
        }
    }
}
