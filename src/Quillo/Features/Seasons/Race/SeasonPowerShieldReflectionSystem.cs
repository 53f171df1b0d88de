/*
 * Stops rockets that touch a car carrying a power shield. The system reacts to game entities that
 * gain a RocketTriggerCollision. Filter lets through contacts between a rocket and a shielded car
 * that did not fire it, and Execute then turns the rocket, plays the ricochet and retires it.
 * Cleanup is separate from that path and strips Reflected from the entities that carry it.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine.Entities;
using Quillo.Shared.Platform;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A power shield swallows a rocket that reaches it: the rocket turns about, loses its target and is put away with
/// a ricochet. Its damage never lands, as the season damage cancels rocket hits on shielded cars.
/// </summary>
public sealed class SeasonPowerShieldReflectionSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _reflectedGroup;
    private readonly Contexts _context;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonPowerShieldReflectionSystem(Contexts contexts) : base(contexts.game)
    {
        _context = contexts;
        _reflectedGroup = contexts.game.GetGroup(GameMatcher.Reflected);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RocketTriggerCollision.Added());

    protected override bool Filter(GameEntity entity)
    {
        if (!entity.hasRocketTriggerCollision || entity.rocketTriggerCollision.Rocket is not { hasRocket: true } rocket)
            return false;
        var collider = entity.rocketTriggerCollision.CollidedObject;
        if (collider?.attachedRigidbody is not { } body || !body.gameObject.HasEntity(out GameEntity? car) || car == null)
            return false;
        // A car's own rocket passes its own shield. A rocket with no damage caster yields null
        // here, which no car equals, so any shielded car stops it.
        var caster = rocket.hasDamageCaster ? rocket.damageCaster.Caster : null;
        return car != caster && car.hasPowerShield;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var contact in entities)
        {
            var rocket = contact.rocketTriggerCollision.Rocket!;
            if (rocket.GetTransform() is { } at)
                at.forward = -at.forward;
            rocket.rocket.target = null;
            _context.sound.CreateEntity().AddAudioManager(Audio.Action.SoundRicochet, AudioManagerComponent.ETypePlaySound.Play, false, false);
            // A rocket without a game object skips the unlinking and hiding but is still flagged
            // for destruction.
            var go = rocket.GetGameObject();
            if (go != null)
                EntityLinkRegistry.FindLink(go)?.Unlink();
            rocket.isDestroyEntity = true;
            go?.SetActive(false);
        }
    }

    public void Cleanup()
    {
        // The group is copied into the buffer first, because removing Reflected takes the entity
        // out of the group being walked.
        foreach (var entity in _reflectedGroup.GetEntities(_buffer))
            entity.RemoveReflected();
    }
}
