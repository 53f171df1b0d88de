/*
 * Reacts when a car comes to hold both a machine gun and a scene object, searches the object's
 * children for the gun model and stores what it finds as MachineGunGraphics, without which
 * MachineGunSystem and ShootGunSystem pass the car over.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Binds a car's machine gun to its model once: the muzzle its bullets leave from and its effects.</summary>
public sealed class GunGraphicsSystem : ReactiveSystem<GameEntity>
{
    public GunGraphicsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.MachineGun, GameMatcher.GameObj).Added());

    /// <summary>
    /// Skipping cars that are already bound keeps the listener and the graphics from being added
    /// twice.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !entity.hasMachineGunGraphics && entity.hasGameObj;

    protected override void Execute(List<GameEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            var car = entities[i];
            var actor = car.gameObj.go?.GetComponentInChildren<MachineGunActor>(includeInactive: true);
            if (actor == null || actor.shootPoints.Length == 0)
                continue;
            var controller = car.gameObj.go!.GetComponentInChildren<MachineGunController>(includeInactive: true);
            if (controller != null)
                car.AddUseUltimateListener(controller);
            // The muzzle follows the car's place in this batch: with 2 muzzles, cars 0, 1 and 2
            // get muzzles 0, 1 and 0.
            car.AddMachineGunGraphics(actor.transform, actor.shootPoints[i % actor.shootPoints.Length], actor.transform.rotation, controller);
        }
    }
}
