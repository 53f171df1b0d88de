/*
 * Reacts to the SuperNitro component being added to or removed from a car, and Execute tells the
 * two cases apart by whether the car still has it. On a start it pushes the body and calls
 * ShowAura, which stores the aura's transform on the car as SuperNitroGraph. On an end that stored
 * transform is what lets the aura be found and hidden, after slow motion is taken off the vehicles
 * and CutLightning has put away the caster's links.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Driving;

/// <summary>
/// Super nitro starting gives the caster a forward kick and, once per activation, its aura (on the player also the
/// screen distortion); super nitro ending releases every slowed car, cuts the caster's lightning and puts the aura away.
/// </summary>
public sealed class SuperNitroAttachSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _vehicles;
    private readonly IGroup<GameEntity> _links;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SuperNitroAttachSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _vehicles = contexts.game.GetGroup(GameMatcher.Vehicle);
        _links = contexts.game.GetGroup(GameMatcher.LineRendererFollower);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SuperNitro.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var car in entities)
        {
            if (car.hasSuperNitro)
            {
                var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
                // The kick scales with the frame time: a ForceSpeed of 100 at 0.02 s adds 100 *
                // 0.02 * 2 = 4 to the forward speed.
                body?.AddForce(body.transform.forward * (car.superNitro.ForceSpeed * dt * 2f), ForceMode.VelocityChange);
                // SuperNitroGraph marks an aura already showing, so a repeated start event pushes
                // the car again but spawns nothing.
                if (!car.hasSuperNitroGraph)
                    ShowAura(car);
                continue;
            }
            foreach (var vehicle in _vehicles.GetEntities(_buffer))
            {
                if (vehicle.hasSlowmo)
                    vehicle.RemoveSlowmo();
            }
            CutLightning(car);
            if (car.hasSuperNitroGraph)
            {
                car.superNitroGraph.t?.gameObject.SetActive(false);
                car.RemoveSuperNitroGraph();
            }
        }
    }

    private void CutLightning(GameEntity car)
    {
        var from = PoolEffects.CarTransform(car);
        if (from == null)
            return;
        foreach (var link in _links.GetEntities(_buffer))
        {
            // Links are matched by the caster's transform, the same one SuperNitroSystem stores as
            // their start, so other casters' lines stay.
            if (link.lineRendererFollower.from != from)
                continue;
            // The entity is only flagged here, so its object is hidden at once to make the line
            // vanish without waiting for the removal.
            link.isDestroyEntity = true;
            if (link.hasGameObj) link.gameObj.go?.SetActive(false);
        }
    }

    /// <summary>
    /// Needs the car to have SuperNitro, whose radius and remaining time it reads. If no transform
    /// or pooled element is available it returns before SuperNitroGraph is added, so a later start
    /// event can try again.
    /// </summary>
    private void ShowAura(GameEntity car)
    {
        var at = PoolEffects.CarTransform(car);
        if (at == null || !PoolEffects.TrySpawn(ETypePoolElement.SuperNitroEffect, at.position, out var element))
            return;
        // The aura's sphere switches the player's screen effects while the player is inside it, never for the caster.
        if (element.Go.GetComponent<UltimateTriggerController>() is { } trigger)
        {
            trigger.Caster = car;
            trigger.Radius = car.superNitro.Radius;
        }
        var aura = PoolEffects.First<ParticleSystem>(element);
        if (aura != null)
        {
            // Stopped before the duration changes and then restarted, so the particles run for the
            // time the super nitro has left.
            aura.Stop();
            aura.duration = car.superNitro.CurrentTime;
            aura.Play();
        }
        if (car.isPlayer)
            element.Go.GetComponent<SuperNitroEffectController>()?.Activate();
        element.Go.SetActive(true);
        var effect = _game.CreateEntity();
        effect.AddGameObj(element.Go, element.Go.transform);
        effect.AddObjectFollow(at, System.Numerics.Vector3.Zero);
        effect.AddParticle(aura);
        car.AddSuperNitroGraph(element.Go.transform);
    }
}
