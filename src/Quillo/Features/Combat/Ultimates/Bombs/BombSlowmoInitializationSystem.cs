/*
 * Launches a bomb whenever a BombSlowmo component is added to a caster. Execute looks up the
 * launch pattern and the optional sway, then LaunchBomb spawns the graphics object, builds a
 * rocket entity from a template and links the two. That link is how BombSlowmoController later
 * finds its own rocket entity when it hits a car.
 */
using System.Numerics;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Fires the slow-motion bomb from the caster's car as a rocket, on the launch pattern its level names.</summary>
public sealed class BombSlowmoInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly EntitySaveLoader? _loader;

    public BombSlowmoInitializationSystem(Contexts contexts, EntitySaveLoader? loader) : base(contexts.game)
    {
        _contexts = contexts;
        _loader = loader;
    }

    /// <summary>
    /// Resolved at each use, so without an injected loader the shared instance need not exist when
    /// the system is constructed.
    /// </summary>
    private EntitySaveLoader Loader => _loader ?? EntitySaveLoader.Instance;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BombSlowmo.Added());

    /// <summary>
    /// The collector remembers entities, and the component may be gone again by the time they are
    /// processed.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasBombSlowmo;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            var pattern = Pattern(caster.bombSlowmo.Pattern);
            if (pattern == null)
            {
                Debug.LogError("The slow-motion bomb of " + caster + " has no launch pattern \"" + caster.bombSlowmo.Pattern + "\"");
                continue;
            }
            var sway = caster.hasLaunchSinusoidMovement
                ? new Vector2(caster.launchSinusoidMovement.x, caster.launchSinusoidMovement.y)
                : Vector2.Zero;
            LaunchBomb(caster, pattern, sway);
        }
    }

    /// <summary>The first pattern of the launcher template <paramref name="name"/>, read off a scratch entity.</summary>
    private RocketLauncherComponent.RocketLauncherObj? Pattern(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        // The template's components go onto a temporary entity because the loader writes to
        // entities; it is destroyed whether or not a pattern was found.
        var scratch = _contexts.game.CreateEntity();
        Loader.AddComponentsFromTemplateName(scratch, name);
        var pattern = scratch.hasRocketLauncher && scratch.rocketLauncher.patternsRockets is { Length: > 0 } list ? list[0] : null;
        scratch.Destroy();
        return pattern;
    }

    private void LaunchBomb(GameEntity caster, RocketLauncherComponent.RocketLauncherObj p, Vector2 sway)
    {
        if (Drones.TransformOf(caster) is not { } car || string.IsNullOrEmpty(p.graphicsRocket) || string.IsNullOrEmpty(p.rocketTemplate))
            return;
        // Turns the shoot position from the car's frame into the world, so the bomb leaves from
        // the same spot on the car whichever way it faces.
        var at = car.position + Vector3.Transform(p.rocketShootPosition, car.rotation);
        if (!SafeSpawn.TrySpawn(p.graphicsRocket, at, out var element))
            return;
        var o = element.Go;
        if (o.GetComponent<BombSlowmoController>() is { } bomb)
        {
            bomb.Game = _contexts.game;
            bomb.Initialize(caster, caster.bombSlowmo);
        }

        var entity = Loader.MakeEntityFromTemplate(p.rocketTemplate, _contexts);
        if (entity == null || !entity.hasRocket)
        {
            // The graphics object is already out of the pool here, so it is switched off along
            // with dropping the unusable entity.
            entity?.Destroy();
            o.SetActive(false);
            Debug.LogError("The slow-motion bomb's rocket template \"" + p.rocketTemplate + "\" makes no rocket");
            return;
        }
        var rocket = entity.rocket;
        // The cast drops the fraction: 25 damage at a multiplier of 1.5 gives 37.
        rocket.damage = caster.hasRocketDamageMultiplier ? (int)(p.damage * caster.rocketDamageMultiplier.multiplyDamage) : p.damage;
        if (caster.hasRocketLauncher)
            rocket.ignoreLayer = caster.rocketLauncher.ignoreLayers;
        rocket.ignoreEntities.Add(caster);
        rocket.target = caster.hasCurrentTarget ? caster.currentTarget.targetTransform : null;
        rocket.generate = string.Empty;

        // Pitches the forward axis by the pattern's angle first and then applies the car's
        // rotation, so the angle is relative to the car.
        var direction = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, QuaternionExt.Euler(p.initialRotation, 0f, 0f)), car.rotation);
        o.transform.forward = direction;
        var body = caster.hasVehicle ? caster.vehicle.controller?.Rigid : null;
        if (caster.hasVehicle)
            rocket.speed += Vector3.Dot(direction, body?.velocity ?? Vector3.Zero);
        entity.AddGameObj(o, o.transform);
        entity.AddDamageCaster(caster);
        // A sway too small to matter adds no custom move. Otherwise the first angle swings to one
        // side only, because of the absolute value, while the second swings both ways three times
        // as fast; at t = π/2 they are -sway.X and -sway.Y.
        if (sway.LengthSquared() >= Drones.Same)
            entity.AddRocketCustomMove((t, _, q) =>
                q * QuaternionExt.Euler(-MathF.Abs(MathF.Sin(t)) * sway.X, MathF.Sin(3f * t) * sway.Y, 0f));
        // The recoil presses the car down along its own up axis.
        body?.AddForce(-car.up * p.impulseRocket, ForceMode.VelocityChange);
        _contexts.game.CreateEntity().AddCameraShake(0.25f, 2f, 0f, 0f, 0.3f);

        // A pooled object can still be linked to the rocket of an earlier flight; that link and
        // its entity are cleared before the new one is made.
        if (EntityLinkRegistry.FindLink(o) is { entity: GameEntity earlier } link)
        {
            link.Unlink();
            if (earlier.isEnabled)
                earlier.Destroy();
        }
        EntityLinkRegistry.Link(o, entity);
    }
}
