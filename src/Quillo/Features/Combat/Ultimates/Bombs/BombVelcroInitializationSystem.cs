/*
 * Reacts to the BombVelcro component appearing on, changing on or leaving a car. When it is
 * present and no bomb object is held yet, Release turns the pooled bomb on the launcher into a
 * free projectile, fills in the runtime fields that BombVelcroImpulseSystem reads each frame, and
 * creates a separate entity that BombVelcroScalingSystem grows. When the component is gone, the
 * object is hidden, unlinked and forgotten, which readies the car for another release.
 */
using Quillo.Ecs;
using Quillo.Engine.Entities;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>
/// Lets the mounted bomb go when the ultimate is used: it leaves with the car's speed, aimed at the car's target,
/// and grows to full size; once the bomb is over, the car's hold on it is cleared.
/// </summary>
public sealed class BombVelcroInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public BombVelcroInitializationSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BombVelcro.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (!car.isEnabled)
                continue;
            // BombVelcroImpulseSystem replaces BombVelcro every frame, which can wake this system
            // again; the missing BombVelcroObject is what marks a bomb as not yet released, so
            // each is let go once.
            if (car.hasBombVelcro && !car.hasBombVelcroObject && car.hasBombVelcroLauncher)
                Release(car);
            else if (!car.hasBombVelcro && car.hasBombVelcroObject)
            {
                var o = car.bombVelcroObject.graphicObject;
                o?.SetActive(false);
                EntityLinkRegistry.FindLink(o)?.Unlink();
                car.RemoveBombVelcroObject();
            }
        }
    }

    private void Release(GameEntity car)
    {
        var launcher = car.bombVelcroLauncher.controller;
        if (launcher?.BombVelcro is not { } element || element.Go.GetComponent<VelcroBombController>() is not { } bomb)
            return;
        var o = element.Go;
        var carTransform = Drones.TransformOf(car);
        o.transform.SetParent(carTransform?.parent, true);
        var v = car.bombVelcro;
        // Init clears Caster and turns physics on, so it has to run before the caster is assigned;
        // otherwise the bomb could stick to its own car.
        bomb.Init();
        bomb.Game = _game;
        bomb.Caster = car;
        bomb.Damage = v.damage;
        bomb.Radius = v.radius;
        v.mine = bomb;
        var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
        v.rigid = bomb._rigidbody;
        var forward = carTransform?.forward ?? System.Numerics.Vector3.UnitZ;
        v.direction = new Quillo.Features.Combat.Ultimates.Bombs.BombVelcroComponent.Vector3 { x = forward.X, y = forward.Y, z = forward.Z };
        if (car.hasCurrentTarget && car.currentTarget.targetTransform != null && car.currentTarget.targetEntity != null)
        {
            v.target = car.currentTarget.targetTransform;
            v.targetEntity = car.currentTarget.targetEntity;
        }
        // A pooled bomb may still be linked to the growth of its last flight.
        if (EntityLinkRegistry.FindLink(o) is { entity: GameEntity earlier } link)
        {
            link.Unlink();
            if (earlier.isEnabled && earlier.hasBombVelcroScaling)
                earlier.Destroy();
        }
        var scaling = _game.CreateEntity();
        scaling.AddGameObj(o, o.transform);
        // Growth takes one second: from the default start scale of 0.4, the bomb is at 0.7 after
        // half a second.
        scaling.AddBombVelcroScaling(bomb.StartScale, System.Numerics.Vector3.One, 0f, 1f);
        EntityLinkRegistry.Link(o, scaling);
        car.AddBombVelcroObject(o, scaling);
        // Frees the mount so that BombVelcroShowSystem may put up the next bomb.
        launcher.IsBombReady = false;
        car.ReplaceComponent(GameComponentsLookup.BombVelcro, v);
        if (bomb._rigidbody != null)
            bomb._rigidbody.velocity = body?.velocity ?? System.Numerics.Vector3.Zero;
    }
}
