/*
 * Gives a car with WrathOfRa a pooled sun effect and a burning sphere, and clears both when the
 * component goes. WrathOfRaGraphics marks a car as set up: Execute calls Start when it is missing
 * and End when it is left over. Start ties each object to the car through its own follower entity
 * and stores the references in WrathOfRaGraphics and WrathOfRaController, from which End takes
 * them.
 */
using System.Numerics;
using Quillo.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Gameplay.Weapons.Ultimates;

/// <summary>Puts the sun's effect and burning sphere on the caster when it starts, and takes them away when it ends.</summary>
public sealed class WrathOfRaInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public WrathOfRaInitializationSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WrathOfRa.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Judged by present state, since the collector reports additions and removals alike; a
            // second report for a car already set up changes nothing.
            if (car.hasWrathOfRa && !car.hasWrathOfRaGraphics)
                Start(car);
            else if (!car.hasWrathOfRa && car.hasWrathOfRaGraphics)
                End(car);
        }
    }

    private void Start(GameEntity car)
    {
        // A car without a transform has nowhere to put the effect, so it is left unmarked.
        if (PoolEffects.CarTransform(car) is not { } own)
            return;
        var w = car.wrathOfRa;
        if (PoolEffects.TrySpawn(ETypePoolElement.WrathOfRaEffect, own.position, out var effect))
        {
            if (effect.Go.GetComponentInChildren<UltimateTriggerController>() is { } trigger)
            {
                // Filled in before activation, so the effect does not become active with an
                // earlier caster or radius.
                trigger.Caster = car;
                trigger.Radius = w.radius;
            }
            effect.Go.SetActive(true);
            var follower = _game.CreateEntity();
            follower.AddGameObj(effect.Go, effect.Go.transform);
            follower.AddObjectFollow(own, Vector3.Zero);
            car.AddWrathOfRaGraphics(effect.Go.transform, follower);
        }
        else
        {
            // Null references still mark the car as set up; without the marker End would not run
            // and the burning area would stay.
            car.AddWrathOfRaGraphics(null, null);
        }

        var area = new SceneObject("WrathOfRa");
        area.transform.position = own.position;
        area.AddComponent<SphereCollider>();
        var controller = area.AddComponent<WrathOfRaController>();
        controller._entitiesOnTrigger.Clear();
        controller.Radius = w.radius;
        controller.Caster = car;
        controller.Game = _game;
        controller._damagePerSecond = w.damage;
        var body = area.AddComponent<Rigidbody>();
        // The body takes no push from forces or gravity; the follower entity made below ties the
        // area to the car.
        body.isKinematic = true;
        body.useGravity = false;
        var areaFollower = _game.CreateEntity();
        areaFollower.AddGameObj(area, area.transform);
        areaFollower.AddObjectFollow(own, Vector3.Zero);
        car.AddWrathOfRaController(controller, areaFollower);
    }

    private static void End(GameEntity car)
    {
        // Deactivated rather than destroyed because the effect came from the pool; t is null when
        // none was spawned.
        car.wrathOfRaGraphics.t?.gameObject.SetActive(false);
        if (car.wrathOfRaGraphics.graphicEntity is { isEnabled: true } follower)
            follower.Destroy();
        car.RemoveWrathOfRaGraphics();
        // Checked separately, so the graphics are cleared even if the controller component is
        // already gone.
        if (!car.hasWrathOfRaController)
            return;
        var c = car.wrathOfRaController;
        if (c.wrathOfRaController != null)
            SceneObject.Destroy(c.wrathOfRaController.gameObject);
        // The area's object and its follower are tested one by one, so either can be gone without
        // leaving the other behind.
        if (c.gameEntity is { isEnabled: true } areaFollower)
            areaFollower.Destroy();
        car.RemoveWrathOfRaController();
    }
}
