using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// Shows the slipstream: a wake on the car being followed and a boost glow on the follower. Each change of the
/// followed car lets the old effects go (cut loose, they fade out and return to the pool) and spawns new ones.
/// </summary>
public sealed class FollowGraphicsNitroSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _effects;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FollowGraphicsNitroSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _effects = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FollowGraph, GameMatcher.ObjectFollow));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Following.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var effect in _effects.GetEntities(_buffer))
            effect.objectFollow.transform = null;
        foreach (var car in entities)
        {
            if (!car.hasFollowing || car.following.t == null)
                continue;
            Spawn(ETypePoolElement.FollowingEffect, car.following.t);
            var own = PoolEffects.CarTransform(car);
            if (own != null)
                Spawn(ETypePoolElement.NitroFollowBooster, own);
        }
    }

    private void Spawn(ETypePoolElement kind, Transform on)
    {
        if (!PoolEffects.TrySpawn(kind, on.position, out var element))
            return;
        var effect = _game.CreateEntity();
        effect.AddObjectFollow(on, Vector3.Zero);
        effect.isFollowGraph = true;
        effect.AddGameObj(element.Go, element.Go.transform);
        effect.AddParticle(PoolEffects.First<ParticleSystem>(element));
    }
}
