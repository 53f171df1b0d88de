/*
 * Throws a bottle in two stages. Adding the settings record to a car makes Execute ask its
 * launcher for a throw and hand over Launch as a callback. The launcher calls it back when the
 * throw animation releases the bottle; Launch then spawns the pooled object, picks direction and
 * homing strength, and links a new entity for the flight system to move.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Throws the readied bottle when the ultimate is used; it leaves with the throw animation's release.</summary>
public sealed class FireBottleLaunchSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Targets are aimed at this far above their origin.</summary>
    public const float TargetLift = 1.3f;
    private const float AimCosine = 0.4f;
    private const float FarTarget = 25f;
    private const float FarDeflection = 1.2f;
    private const float NearDeflection = 45f;

    private readonly GameContext _game;

    public FireBottleLaunchSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FireBottleSettings.Added());

    protected override bool Filter(GameEntity entity) => entity.hasFireBottleLauncher && entity.hasGameObj;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var settings = car.fireBottleSettings;
            // The target is fixed here, when the throw starts, and the launcher keeps it until the
            // release. A target out of sight counts as none.
            var target = car.hasCurrentTarget && car.currentTarget.isVisible ? car.currentTarget.targetEntity : null;
            // A missing launcher gives null, which also counts as a failed throw.
            if (car.fireBottleLauncher.Launcher?.ThrowBottle(launcher => Launch(car, settings, launcher), target) != true)
            {
                // A use that throws nothing gives the rage back.
                Debug.LogError("The fire bottle is not ready");
                // A rage of 1 is full, the level at which the init system readies a bottle.
                if (car.hasRage)
                    car.ReplaceRage(1f);
            }
        }
    }

    private void Launch(GameEntity car, FireBottleSettingsComponent settings, FireBottleLauncher launcher)
    {
        // The animation takes time, so the car may have died or been disabled since the throw
        // began.
        if (!car.isEnabled || car.isDisabled || car.isDead)
            return;
        var from = launcher.LaunchPoint.position;
        if (!PoolEffects.TrySpawn(ETypePoolElement.FireBottle, from, out var element))
            return;
        element.Go.transform.localRotation = Quaternion.Identity;
        if (element.Go.GetComponent<FireBottle>() is { } bottleLook)
        {
            bottleLook.Caster = car;
            bottleLook.Game = _game;
        }
        // A pooled object can still be linked to an entity from an earlier throw; that entity must
        // go before the new link is made.
        if (EntityLinkRegistry.FindEntity(element.Go) is GameEntity { isEnabled: true } stale)
            stale.Destroy();
        var bottle = _game.CreateEntity();

        var forward = car.gameObj.goTransform?.forward ?? Vector3.UnitZ;
        // The default throw is level, whatever the car's pitch; a car pointing straight up or down
        // gives no direction.
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var direction = flat.LengthSquared() > 0f ? Vector3.Normalize(flat) : Vector3.Zero;
        var deflection = 0f;
        var target = launcher.Target;
        if (target is { isEnabled: true, isDead: false, isDisabled: false })
        {
            var aim = target.Position() + new Vector3(0f, TargetLift, 0f);
            var u = Unit(aim - from);
            // A cosine of 0.4 is about 66 degrees. A target further off the nose is not aimed at
            // directly: the bottle leaves straight ahead and homing has to turn it.
            if (Vector3.Dot(forward, u) >= AimCosine)
                direction = u;
            // A target 30 away gets a weak turn of 1.2 degrees, one 10 away gets 45.
            deflection = Vector3.Distance(from, target.Position()) > FarTarget ? FarDeflection : NearDeflection;
        }
        // The car's own speed is added, so the throw is relative to the moving car.
        var speed = settings.Speed + (car.hasVehicle && car.vehicle.controller != null ? car.vehicle.controller.CurrentSpeed : 0f);
        bottle.AddFireBottle(settings.Damage, settings.BurningDamage, settings.BurningTime, speed, direction,
            settings.FlightTime, 0f, target, deflection);
        bottle.AddGameObj(element.Go, element.Go.transform);
        EntityLinkRegistry.Link(element.Go, bottle);
    }

    internal static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
