using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Operations many systems perform on Game entities: lookup by object, damage, upgrades, shields, immunity, status effects, race position.</summary>
public static partial class EntityExtensions
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ICarControllers Controllers = new NullCarControllers();
    }

    /// <summary>
    /// Holders a car's entity has room for from its making: in a busy frame some fifty collectors and systems hold a
    /// car at once (an arena rival's set grew past 47 in the middle of a fight, two kilobytes in that frame).
    /// </summary>
    public const int CarHolders = 128;

    /// <summary>Readies a car's entity for the collectors and systems that hold it at once in a race's busiest frames.</summary>
    public static void ReadyCarHolders(this GameEntity car) => car.ReserveHolders(CarHolders);

    public const int PROGRESS_SPLIT = 10;
    public const string EffectsControllerName = "Effects Controller";
    public const string UltimatePostEffectsKey = "Ultimate_Post_Effects";

    /// <summary>The car behaviours these operations reach; the vehicle, effects and shield code plug theirs in.</summary>
    public static ICarControllers Controllers
    {
        get => Held.Controllers;
        set => Held.Controllers = value;
    }

    public static bool HasEntity(this SceneObject? sceneObject) =>
        sceneObject != null && sceneObject.GetComponent<EntityLink>() is { isLinked: true };

    public static bool HasEntity<TEntity>(this SceneObject? sceneObject, out TEntity? entity) where TEntity : Entity
    {
        entity = sceneObject?.GetComponent<EntityLink>()?.entity as TEntity;
        return entity != null;
    }

    public static bool HasComponent(this SceneObject? sceneObject, int index) =>
        sceneObject.HasEntity(out GameEntity? entity) && entity!.HasComponent(index);

    public static Transform? GetTransform(this GameEntity entity) => entity.hasGameObj ? entity.gameObj.goTransform : null;

    public static SceneObject? GetGameObject(this GameEntity entity) => entity.hasGameObj ? entity.gameObj.go : null;

    public static Vector3 Position(this GameEntity entity) => entity.GetTransform()?.position ?? Vector3.Zero;

    public static void DealDamage(this GameEntity? target, float amount, ETypeDamage type, GameEntity? caster = null)
    {
        if (target == null)
            return;
        var damage = GameController.Contexts.game.CreateEntity();
        damage.AddDamage(type, amount, target);
        if (caster != null)
        {
            damage.AddDamageCaster(caster);
            target.ReplaceDamageCaster(caster);
        }
    }

    /// <summary>Adds one upgrade's value to the entity's records; no listener is told.</summary>
    public static void AddUpgradeFromType(this GameEntity entity, ETypeAddUpgrade kind, float v)
    {
        switch (kind)
        {
            case ETypeAddUpgrade.MaxSpeed when entity.hasVehicle:
                if (entity.vehicle.controller is { } speed)
                    speed.MaxSpeed += v;
                break;
            case ETypeAddUpgrade.WheelsTorque when entity.hasVehicle:
                if (entity.vehicle.controller is { } torque)
                    torque.Torque += v;
                break;
            case ETypeAddUpgrade.MaxVelocity when entity.hasVehicle:
                // The setter also sets the controller's current top velocity to the new value.
                if (entity.vehicle.controller is { } velocity)
                    velocity.maxVelConst += v;
                entity.vehicle.maxVel += v;
                break;
            case ETypeAddUpgrade.RocketDamage when entity.hasRocketLauncher:
                entity.rocketLauncher.AddDamage((int)v);
                break;
            case ETypeAddUpgrade.Health when entity.hasHealth:
                entity.health.value += v;
                entity.health.maxValue += v;
                break;
            case ETypeAddUpgrade.RamDef when entity.hasRam:
                entity.ram.penetratesFromRam -= v;
                break;
            case ETypeAddUpgrade.RamDamageForward when entity.hasRam:
                entity.ram.forwardDmg += v;
                break;
            case ETypeAddUpgrade.RamDamageUp when entity.hasRam:
                entity.ram.upwardDmg += v;
                break;
            case ETypeAddUpgrade.RamDamageBack when entity.hasRam:
                entity.ram.backwardDmg += v;
                break;
            case ETypeAddUpgrade.NitroCapacity when entity.hasNitro:
                entity.nitro.CurrentCapacity += v;
                entity.nitro.MaxCapacity += v;
                break;
            case ETypeAddUpgrade.NitroForce when entity.hasNitro:
                entity.nitro.Power += v;
                break;
            case ETypeAddUpgrade.NitroRestore when entity.hasNitro:
                entity.nitro.RestoreSpeed += v;
                break;
            case ETypeAddUpgrade.AddNitroCapacityProcent when entity.hasNitro:
                entity.nitro.CurrentCapacity += v / 100f * entity.nitro.CurrentCapacity;
                entity.nitro.MaxCapacity += v / 100f * entity.nitro.MaxCapacity;
                break;
            case ETypeAddUpgrade.RocketAdd when entity.hasRocketsSkill:
                entity.rocketsSkill.RocketsLimit += (int)v;
                break;
            case ETypeAddUpgrade.AddShield when entity.hasShieldsSkill:
                entity.shieldsSkill.ShieldsCount += (int)v;
                entity.shieldsSkill.ShieldsLimit += (int)v;
                break;
        }
    }

    /// <summary>With <paramref name="clamp"/> a gain that would pass the limit is refused whole.</summary>
    public static void AddShield(this GameEntity entity, int number, bool clamp)
    {
        if (!entity.hasShieldsSkill)
            return;
        var skill = entity.shieldsSkill;
        if (clamp && (skill.ShieldsCount == skill.ShieldsLimit || skill.ShieldsCount + number > skill.ShieldsLimit))
            return;
        entity.ReplaceShieldsSkill(skill.ShieldDuration, skill.ShieldsCount + number, skill.ShieldsLimit, skill.Time, skill.Cooldown);
    }

    /// <summary>A new entity whose object follows <paramref name="transform"/> at <paramref name="offset"/>.</summary>
    public static GameEntity FollowTo(this SceneObject sceneObject, Transform transform, Vector3 offset)
    {
        var entity = GameController.Contexts.game.CreateEntity();
        entity.AddGameObj(sceneObject, sceneObject.transform);
        entity.AddObjectFollow(transform, offset);
        return entity;
    }

    /// <summary>A pooled copy of <paramref name="poolElement"/> placed at <paramref name="transform"/> and following it.</summary>
    public static GameEntity CreateFollowEntityObject(this Transform transform, string poolElement)
    {
        var element = Pool.Spawn(poolElement, transform.position);
        var entity = GameController.Contexts.game.CreateEntity();
        entity.AddObjectFollow(transform, Vector3.Zero);
        entity.AddGameObj(element.Go, element.Go.transform);
        return entity;
    }

    /// <summary>
    /// Puts up the car's power shield unless one is up or blocked; a real shield spends one of the car's shields
    /// (without telling listeners) and needs one to spend.
    /// </summary>
    public static void UsePowerShield(this GameEntity entity, global::Contexts contexts, bool useRealShield) =>
        new Quillo.Shared.Rules.Boosters.PowerShields(contexts).UsePowerShield(entity, useRealShield);

    /// <summary>The same, in the contexts of the game current on the thread.</summary>
    public static void UsePowerShield(this GameEntity entity, bool useRealShield) =>
        entity.UsePowerShield(global::Contexts.sharedInstance, useRealShield);

    /// <summary>Replaces any shield up on the car with one lasting <paramref name="time"/>.</summary>
    public static void SetShield(this GameEntity entity, float time)
    {
        if (!entity.hasGameObj || entity.GetTransform() is not { } target)
            return;
        if (entity.hasPowerShield)
        {
            if (entity.powerShield.controller is { } old)
                Controllers.DisableShield(old);
            entity.RemovePowerShield();
        }
        var element = Pool.Spawn(ETypePoolElement.PowerShield, target.position);
        if (entity.isPlayer && Collected<object>(element, 1) is { } animation)
        {
            if (animation is IPowerShieldListener added)
                entity.AddPowerShieldListener(added);
            if (animation is IPowerShieldRemovedListener removed)
                entity.AddPowerShieldRemovedListener(removed);
        }
        entity.AddPowerShield(Collected<PowerShieldController>(element, 0), time, time);
        element.Go.FollowTo(target, Vector3.Zero);
    }

    /// <summary>The pool element's collected component at <paramref name="index"/> as <typeparamref name="T"/>; null when absent.</summary>
    private static T? Collected<T>(PoolElement element, int index) where T : class =>
        element.Components is { } components && index < components.Count ? (object?)components[index] as T : null;

    /// <summary>Gives the car a child object for its status-effect visuals and records it with the HUD's icons.</summary>
    public static void AddEffectsControllers(this GameEntity entity, HUDEffecstIconController? icons)
    {
        var host = new SceneObject(EffectsControllerName);
        if (entity.GetTransform() is { } parent)
            host.transform.SetParent(parent, false);
        host.transform.localPosition = Vector3.Zero;
        host.transform.localRotation = Quaternion.Identity;
        var controller = Controllers.CreateEffectsController(host, entity.isPlayer);
        entity.AddEffects(controller, icons);
    }

    /// <summary>Places a copy of the ultimate effects under the car; nothing happens when they cannot be loaded.</summary>
    public static void AddUltimatePostEffectsController(this GameEntity entity, bool isPlayer)
    {
        if (entity.GetTransform() is not { } parent)
            return;
        var copy = AddressableController.Instance.Instantiate(UltimatePostEffectsKey, parent.position, parent.rotation, parent);
        if (copy == null)
            return;
        var controller = copy.GetComponent<UltimatePostEffectsController>();
        if (controller != null)
        {
            controller.IsPlayer = isPlayer;
            Controllers.SetUltimatePostEffectsPlayer(controller, isPlayer);
        }
        entity.AddUltimatePostEffects(controller);
    }

    public static void AddImmunity(this GameEntity? entity, float time, bool fresnel)
    {
        if (entity == null)
            return;
        entity.ReplaceImmunityTime(MathF.Abs(time), MathF.Abs(time));
        entity.ActivateImmunity(true, fresnel);
    }

    public static void ActivateImmunity(this GameEntity? entity, bool on, bool fresnel)
    {
        if (entity == null)
            return;
        entity.hasImmunity = on;
        if (entity.hasFresnel && (fresnel || !on))
            entity.fresnel.SetActiveFresnel(on);
    }

    public static void RemoveImmunity(this GameEntity? entity)
    {
        if (entity == null)
            return;
        if (entity.hasImmunityTime)
            entity.RemoveImmunityTime();
        entity.ActivateImmunity(false, false);
    }

    public static void Burn(this GameEntity target, float damagePerSecond, float duration, GameEntity caster)
    {
        if (!target.hasBurning)
            target.AddBurning(new List<BurningComponent.Flame>());
        target.burning.AddFlame(new BurningComponent.Flame(damagePerSecond, duration, caster));
    }

    public static void Poison(this GameEntity target, float damagePerSecond, float duration, GameEntity caster)
    {
        if (!target.hasPoison)
            target.AddPoison(new List<PoisonComponent.Poison>());
        target.poison.AddPoison(new PoisonComponent.Poison(damagePerSecond, duration, caster));
    }

    public static void Freeze(this GameEntity target, float slowdownPercentage, float duration, GameEntity? caster)
    {
        var frostbite = new FrostbiteComponent.Frostbite(slowdownPercentage, duration);
        if (target.hasFrostbite)
        {
            var list = target.frostbite.Frostbites;
            list.Add(frostbite);
            target.ReplaceFrostbite(list);
        }
        else
        {
            target.AddFrostbite(new List<FrostbiteComponent.Frostbite> { frostbite });
        }
    }

    /// <summary>
    /// Turns a distance <paramref name="distance"/> along a lap of <paramref name="lapLength"/> into the car's race
    /// position: stage of ten per lap, a lap counted when the stage falls back, stage −2 behind the start line.
    /// </summary>
    public static void ChangeWayPointTracker(this GameEntity enemy, float distance, float lapLength)
    {
        var car = enemy.carPosition;
        var position = Wrap(MathF.Max(0f, distance), lapLength);
        var dd = Wrap(distance, lapLength);
        var b = (int)(dd / lapLength * PROGRESS_SPLIT);
        var p = car.stage;
        var c = p == -2 && b == 0 ? 0 : p;
        var lap = car.waypointLap;
        if (b < c)
            lap++;
        if (c == -2 || (c != -1 && b - c > 8))
        {
            position = -(lapLength - dd);
            b = -2;
        }
        position += lapLength * (lap - 1);
        enemy.ReplaceCarPosition(position, b, lap);
    }

    private static float Wrap(float x, float length) => Math.Clamp(x - length * MathF.Floor(x / length), 0f, length);
}
