/*
 * Works on RocketTriggerCollision entities, each naming a rocket and the collider it struck.
 * Filter keeps only strikes on a car with a power shield that is not the rocket's own caster, and
 * Execute then turns the rocket away, retires it and may break the shield. StruckCar serves both,
 * leading from the collider to the car's entity. Cleanup separately strips the Reflected component
 * from the entities that carry it.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Shared.Platform;

namespace Quillo.Features.Race;

/// <summary>
/// A rocket that strikes a power-shielded car ricochets off: it turns round, loses its target and is gone with a
/// ricochet sound. In an ordinary race one strike also breaks an enemy's shield; season races and super levels keep it.
/// A rocket never strikes its own caster's shield.
/// </summary>
public sealed class PowerShieldReflectionSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _reflected;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly bool _enemyShieldsHold;

    public PowerShieldReflectionSystem(Contexts contexts) : base(contexts.game)
    {
        _sound = contexts.sound;
        _reflected = contexts.game.GetGroup(GameMatcher.Reflected);
        // Read once, so the season or super level must already be in the Global context when this
        // system is built; a later change has no effect.
        _enemyShieldsHold = contexts.global.hasGameSeason || contexts.global.hasSuperLevel;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RocketTriggerCollision.Added());

    protected override bool Filter(GameEntity entity)
    {
        if (!entity.hasRocketTriggerCollision || entity.rocketTriggerCollision.CollidedObject is not { } collider)
            return false;
        var struck = StruckCar(collider);
        var rocket = entity.rocketTriggerCollision.Rocket;
        // A rocket that is gone or has no DamageCaster skips this test, and its strike is judged
        // by the shield alone.
        if (rocket is { isEnabled: true, hasDamageCaster: true } && rocket.damageCaster.Caster == struck)
            return false;
        return struck is { isEnabled: true, hasPowerShield: true };
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var strike in entities)
        {
            var rocket = strike.rocketTriggerCollision.Rocket;
            var rocketObject = rocket is { isEnabled: true } ? rocket.GetGameObject() : null;
            if (rocketObject != null)
                rocketObject.transform.forward = -rocketObject.transform.forward;
            if (rocket is { isEnabled: true, hasRocket: true })
                rocket.rocket.target = null;
            var collider = strike.rocketTriggerCollision.CollidedObject!;
            // With no body there is no car to find: the rocket stays turned and without a target,
            // but it is not hidden or destroyed and no sound plays.
            if (collider.attachedRigidbody == null)
                continue;
            _sound.CreateEntity().AddAudioManager(Audio.Action.SoundRicochet, AudioManagerComponent.ETypePlaySound.Play, false, false);
            if (rocketObject != null)
            {
                // The link is cut before the object is hidden and the entity marked for
                // destruction, so the object does not keep hold of an entity that is about to go.
                if (rocketObject.GetComponent<EntityLink>() is { isLinked: true } link)
                    link.Unlink();
                rocketObject.SetActive(false);
            }
            if (rocket is { isEnabled: true })
                rocket.isDestroyEntity = true;
            var struck = StruckCar(collider);
            // The shield is tested again because an earlier strike in this batch may have removed
            // it; a second rocket then still ricochets but finds nothing to break.
            if (struck is { isEnabled: true, isPlayer: false, hasPowerShield: true } && !_enemyShieldsHold)
            {
                // The controller is reached through the component, so it is switched off before
                // the component is removed.
                struck.powerShield.controller?.DisableShield();
                struck.RemovePowerShield();
            }
        }
    }

    public void Cleanup()
    {
        // Removing Reflected changes the group, so the loop walks a copy in the buffer.
        foreach (var car in _reflected.GetEntities(_buffer))
            car.RemoveReflected();
    }

    /// <summary>
    /// Gives null when the collider has no rigidbody or the body's object has no entity, and Filter
    /// rejects such a strike.
    /// </summary>
    private static GameEntity? StruckCar(Collider collider) =>
        collider.attachedRigidbody is { } body && body.gameObject.HasEntity(out GameEntity? car) ? car : null;
}
