using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>
/// Starts a magnet when its level record lands on a car: the magnet effect rides with the car and the magnet's
/// reach is anchored on it. Used again while active, the magnet only starts its full time over.
/// </summary>
public sealed class MagnetUltimateSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public MagnetUltimateSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MagnetInformation.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGameObj && entity.hasMagnetInformation;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.hasMagnet)
            {
                car.magnet.currectTime = 0f;
                continue;
            }
            var info = car.magnetInformation;
            var follower = _game.CreateEntity();
            var effect = _game.CreateEntity();
            car.ReplaceMagnet(follower, effect, 0f, info.needTime, info.radius, info.power);
            var anchor = car.gameObj.goTransform;
            if (anchor == null)
                continue;
            if (PoolEffects.TrySpawn(ETypePoolElement.SuperMagnetEffect, anchor.position, out var element))
            {
                effect.AddGameObj(element.Go, element.Go.transform);
                if (element.Go.GetComponent<MagnetController>() is { } sphere)
                {
                    sphere.Radius = info.radius;
                    sphere.Power = info.power;
                }
                effect.AddObjectFollow(anchor, Vector3.Zero);
            }
            follower.AddObjectFollow(anchor, Vector3.Zero);
        }
    }
}
