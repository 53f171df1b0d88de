/*
 * Changes Game entities by writing their components and keeps no state of its own. A hit becomes a
 * separate entity, burning, poison and frost become records on the target, and race progress
 * becomes a new car position. AddImmunity and RemoveImmunity both end in ActivateImmunity, which
 * sets the flag and the fresnel effect. Upgrades edit component fields in place, whereas shields,
 * immunity time, repeated frostbite and car position go through Replace calls.
 */
using Quillo.Config;
using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Core.Helpers;

/// <summary>Operations many systems perform on Game entities: lookup by object, damage, upgrades, shields, immunity, status effects, race position.</summary>
public static class EntityExtensions
{
    /// <summary>
    /// The jump test of 8 in ChangeWayPointTracker depends on this: with ten stages, crossing the
    /// line backwards goes from 0 to 9.
    /// </summary>
    public const int PROGRESS_SPLIT = 10;

    public static bool HasEntity(this SceneObject? sceneObject) =>
        sceneObject != null && sceneObject.GetComponent<EntityLink>() is { isLinked: true };

    /// <summary>
    /// Succeeds when the link's entity is a TEntity, without consulting isLinked; a missing object
    /// or link, or another entity type, gives null and false.
    /// </summary>
    public static bool HasEntity<TEntity>(this SceneObject? sceneObject, out TEntity? entity) where TEntity : Entity
    {
        entity = sceneObject?.GetComponent<EntityLink>()?.entity as TEntity;
        return entity != null;
    }

    public static bool HasComponent(this SceneObject? sceneObject, int index) =>
        sceneObject.HasEntity(out GameEntity? entity) && entity!.HasComponent(index);

    /// <summary>
    /// Health is not touched here: the hit becomes a new entity holding type, amount and target. A
    /// caster is written on both that entity and the target; without one the target keeps its
    /// earlier caster.
    /// </summary>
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

    /// <summary>Adds one upgrade's value to the entity's records; no listener is told. Vehicle-controller kinds wait for the vehicle.</summary>
    public static void AddUpgradeFromType(this GameEntity entity, ETypeAddUpgrade kind, float v)
    {
        // A kind whose component the entity lacks matches no case and changes nothing.
        switch (kind)
        {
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
                // Each value grows by a share of itself, so the fill ratio holds: v = 20 turns 50
                // of 100 into 60 of 120.
                entity.nitro.CurrentCapacity += v / 100f * entity.nitro.CurrentCapacity;
                entity.nitro.MaxCapacity += v / 100f * entity.nitro.MaxCapacity;
                break;
            case ETypeAddUpgrade.RocketAdd when entity.hasRocketsSkill:
                // The cast drops the fraction, so 1.9 adds 1.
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
        // With 2 of 3 shields, adding 2 is refused because 4 passes the limit; without clamp the
        // count may exceed it.
        if (clamp && (skill.ShieldsCount == skill.ShieldsLimit || skill.ShieldsCount + number > skill.ShieldsLimit))
            return;
        entity.ReplaceShieldsSkill(skill.ShieldDuration, skill.ShieldsCount + number, skill.ShieldsLimit, skill.Time, skill.Cooldown);
    }

    public static void AddImmunity(this GameEntity? entity, float time, bool fresnel)
    {
        if (entity == null)
            return;
        // A negative time counts as positive, and a new grant overwrites the time left, even a
        // longer one.
        entity.ReplaceImmunityTime(MathF.Abs(time), MathF.Abs(time));
        entity.ActivateImmunity(true, fresnel);
    }

    public static void ActivateImmunity(this GameEntity? entity, bool on, bool fresnel)
    {
        if (entity == null)
            return;
        entity.hasImmunity = on;
        // Switching on without fresnel leaves the effect as it was; switching off clears it
        // whatever fresnel says.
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
            // The existing list is extended and handed back through Replace, so earlier frostbites
            // stay beside the new one.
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
        // A car at -2 leaves that state only at stage 0; without this the test below would mark it
        // behind again.
        var c = p == -2 && b == 0 ? 0 : p;
        var lap = car.waypointLap;
        // On a lap of 1000, stage 9 and distance 1020 give b = 0, so lap 1 becomes 2 and the
        // position 1020.
        if (b < c)
            lap++;
        // Stage 0 at distance -30 on a lap of 1000 gives b = 9, a jump of 9, so in lap 1 the
        // position is -30. Stage -1 is exempt and takes whatever stage comes.
        if (c == -2 || (c != -1 && b - c > 8))
        {
            position = -(lapLength - dd);
            b = -2;
        }
        position += lapLength * (lap - 1);
        enemy.ReplaceCarPosition(position, b, lap);
    }

    /// <summary>
    /// Floor wraps -30 on a lap of 1000 to 970, where % would stay negative. The length must be
    /// above zero, and the result can equal it.
    /// </summary>
    private static float Wrap(float x, float length) => Math.Clamp(x - length * MathF.Floor(x / length), 0f, length);
}
