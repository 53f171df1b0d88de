/*
 * Ends splitting rockets whose lifetime has run out and puts their children in the air. Execute
 * releases the parent first, then for each child takes a pooled object, makes an entity from the
 * parent's template name, copies the parent's data to it and links the two. It has to reach a
 * rocket before RocketSystem ends it for age, because a rocket already marked for destruction is
 * skipped and leaves no children.
 */
using System.Numerics;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// A splitting rocket ends with its lifetime and leaves <c>count</c> children one metre out, fanned evenly about the
/// world X axis, carrying its damage, target and caster.
/// </summary>
public sealed class RocketSplitterSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly EntitySaveLoader _loader;
    private readonly IGroup<GameEntity> _rockets;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RocketSplitterSystem(Contexts contexts, EntitySaveLoader loader)
    {
        _contexts = contexts;
        _loader = loader;
        _rockets = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketSplitter, GameMatcher.DamageCaster,
            GameMatcher.Rocket, GameMatcher.LifeTime));
    }

    public void Execute()
    {
        foreach (var parent in _rockets.GetEntities(_buffer))
        {
            if (parent.isDestroyEntity || parent.lifeTime.time < parent.lifeTime.targetTime)
                continue;
            var at = parent.GetTransformOrNull();
            // The release only marks the entity for destruction, so the parent's components can
            // still be read for the children below. A parent without a transform, count or
            // template name ends all the same.
            RocketRelease.Release(parent);
            if (at == null)
                continue;
            var split = parent.rocketSplitter;
            if (split.count < 1 || string.IsNullOrEmpty(split.rocketEntity))
                continue;
            // Both are copied before the first spawn, as the parent's object is already switched
            // off and free for the pool to hand out again.
            var forward = at.forward;
            var origin = at.position;
            for (var i = 0; i < split.count; i++)
            {
                // With a count of 3 the children are turned by 0, 120 and 240 degrees.
                var direction = QuaternionExt.Euler(360f / split.count * i, 0f, 0f).Rotate(forward);
                if (!RocketPools.TrySpawn(RocketLauncherSystem.DefaultRocket, origin + direction, out var element))
                    continue;
                var child = _loader.MakeEntityFromTemplate(split.rocketEntity, _contexts);
                // Without a rocket component the child cannot fly, so the entity is destroyed and
                // the object already taken is switched off again.
                if (child == null || !child.hasRocket)
                {
                    child?.Destroy();
                    element.Go.SetActive(false);
                    continue;
                }
                child.rocket.damage = parent.rocket.damage;
                child.rocket.ignoreLayer = parent.rocket.ignoreLayer;
                child.rocket.target = parent.rocket.target;
                child.AddDamageCaster(parent.damageCaster.Caster);
                element.Go.transform.rotation = QuaternionExt.LookRotation(direction);
                child.AddGameObj(element.Go, element.Go.transform);
                EntityLinkRegistry.Link(element.Go, child);
            }
        }
    }
}
