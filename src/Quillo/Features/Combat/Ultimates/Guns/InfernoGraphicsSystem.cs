/*
 * Reacts when a car comes to hold both an inferno gun and a scene object, and records the gun
 * found among the object's children as InfernoGunGraphics, which InfernoGunSystem and
 * InfernoShootSystem need before the car can fire.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Binds a car's inferno gun model to it the first time the car is given the gun.</summary>
public sealed class InfernoGraphicsSystem : ReactiveSystem<GameEntity>
{
    public InfernoGraphicsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.InfernoGun, GameMatcher.GameObj).Added());

    protected override bool Filter(GameEntity entity) => !entity.hasInfernoGunGraphics && entity.hasGameObj;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var gun = car.gameObj.go?.GetComponentInChildren<InfernoGunController>();
            // A car without a gun model or muzzle stays unbound until the trigger collects it
            // again.
            if (gun?.shootPoint is not { } muzzle)
                continue;
            car.AddInfernoGunGraphics(gun.transform, muzzle, muzzle.rotation, gun);
        }
    }
}
