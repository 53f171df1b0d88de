/*
 * Reacts when poisoning starts on a car or ends, and keeps one pooled cloud on it in between. The
 * start branch spawns the cloud and a separate follower entity that moves it; both are stored on
 * the car so that the end branch can find and retire them. CarPoisonSlipStreamSystem begins the
 * poisoning and PoisonDamageSystem lifts it.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Poison;

/// <summary>A poison cloud follows a poisoned car while its poisoning lasts.</summary>
public sealed class InitializationPoisonCarObject : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public InitializationPoisonCarObject(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PoisonDamage.AddedOrRemoved());

    /// <summary>
    /// Removals must pass as well, so the component cannot be required here; Execute sorts the
    /// cases out.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // A car poisoned again while its cloud is out keeps that cloud.
            if (car.hasPoisonDamage && !car.hasPoisonDamageObject)
            {
                var at = car.hasTransformObj ? car.transformObj.pos : Vector3.Zero;
                var follow = car.hasTransformObj ? car.transformObj.transform : PoolEffects.CarTransform(car);
                // Nothing is recorded on the car when this fails, so a later change of its
                // poisoning can try again.
                if (follow == null || !PoolEffects.TrySpawn(ETypePoolElement.PoisonPlayerDamageEffect, at, out var element))
                    continue;
                var follower = _game.CreateEntity();
                follower.AddGameObj(element.Go, element.Go.transform);
                follower.AddObjectFollow(follow, Vector3.Zero);
                car.ReplacePoisonDamageObject(element.Go, follower);
            }
            else if (!car.hasPoisonDamage && car.hasPoisonDamageObject)
            {
                var o = car.poisonDamageObject;
                // The follower may already be gone, so it is destroyed only while still enabled.
                if (o.gameEntity is { isEnabled: true } follower)
                    follower.Destroy();
                o.go?.SetActive(false);
                car.RemovePoisonDamageObject();
            }
        }
    }
}
