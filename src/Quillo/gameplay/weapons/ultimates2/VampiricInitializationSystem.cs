/*
 * Builds and removes the two objects that go with a Vampire component: a pooled aura and a new
 * sphere area with a VampireController. Execute compares Vampire with VampireGraphics to choose
 * Start or End, so VampireGraphics doubles as the marker that set-up was done. Each object gets a
 * follower entity tied to the car's transform, and the car keeps the references End needs.
 */
using System.Numerics;
using Quillo.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Gameplay.Rules;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Gameplay.Weapons.Ultimates;

/// <summary>Puts the vampire's aura and drain sphere on the caster when it starts, and takes them away when it ends.</summary>
public sealed class VampiricInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public VampiricInitializationSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vampire.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Adding and removing share one trigger, so the current state decides; a car with both
            // components or neither needs no work.
            if (car.hasVampire && !car.hasVampireGraphics)
                Start(car);
            else if (!car.hasVampire && car.hasVampireGraphics)
                End(car);
        }
    }

    private void Start(GameEntity car)
    {
        // Without a transform nothing is added, not even the marker.
        if (PoolEffects.CarTransform(car) is not { } own)
            return;
        var v = car.vampire;
        if (PoolEffects.TrySpawn(ETypePoolElement.SuperVampireEffect, own.position, out var aura))
        {
            if (aura.Go.GetComponentInChildren<UltimateTriggerController>() is { } trigger)
            {
                // Caster and radius are set before the aura is activated, so they are in place
                // when it becomes active.
                trigger.Caster = car;
                trigger.Radius = v.radius;
            }
            aura.Go.SetActive(true);
            var follower = _game.CreateEntity();
            follower.AddGameObj(aura.Go, aura.Go.transform);
            follower.AddObjectFollow(own, Vector3.Zero);
            car.AddVampireGraphics(aura.Go.transform, follower);
        }
        else
        {
            // The marker is added even without an aura, because End runs only for cars that have
            // it and must still remove the area.
            car.AddVampireGraphics(null, null);
        }

        var area = new SceneObject("Vampiric");
        area.transform.position = own.position;
        area.AddComponent<SphereCollider>();
        var controller = area.AddComponent<VampireController>();
        controller.Init();
        controller.Radius = v.radius;
        controller.Caster = car;
        controller.Game = _game;
        controller.damagePerSecond = v.damage;
        var body = area.AddComponent<Rigidbody>();
        // Kinematic and free of gravity, so forces do not move the area away from the car.
        body.isKinematic = true;
        body.useGravity = false;
        var areaFollower = _game.CreateEntity();
        areaFollower.AddGameObj(area, area.transform);
        areaFollower.AddObjectFollow(own, Vector3.Zero);
        car.AddVampiricController(controller, areaFollower);
    }

    private static void End(GameEntity car)
    {
        // The pooled aura is only switched off, while the area built by Start is destroyed below.
        car.vampireGraphics.t?.gameObject.SetActive(false);
        // The follower is null when no aura was spawned, and may have been destroyed already.
        if (car.vampireGraphics.graphicEntity is { isEnabled: true } follower)
            follower.Destroy();
        car.RemoveVampireGraphics();
        if (!car.hasVampiricController)
            return;
        var c = car.vampiricController;
        if (c.vampireController != null)
            SceneObject.Destroy(c.vampireController.gameObject);
        if (c.gameEntity is { isEnabled: true } areaFollower)
            areaFollower.Destroy();
        car.RemoveVampiricController();
    }
}
