using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// Adds rockets to a car's stock, up to its limit (without limit while its magnet runs), tells the stock's
/// listeners even when nothing changed, and shows the pick-up effect on the car. Requests are gone at the frame's end.
/// </summary>
public sealed class AddRocketSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    public const string PickupEffect = "RocketBooster";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AddRocketSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _requests = contexts.game.GetGroup(GameMatcher.AddRockets);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AddRockets.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasAddRockets && entity.addRockets.addTo is { isEnabled: true, hasRocketsSkill: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var car = request.addRockets.addTo!;
            var skill = car.rocketsSkill;
            var count = skill.RocketsCount;
            if (car.hasMagnet)
                count += request.addRockets.count;
            else if (count < skill.RocketsLimit)
                count = Math.Clamp(count + request.addRockets.count, 0, skill.RocketsLimit);
            car.ReplaceRocketsSkill(count, skill.RocketsLimit);

            if (car.GetTransform() is not { } carTransform)
                continue;
            if (!RocketPools.TrySpawn(PickupEffect, carTransform.position, out var effect))
                continue;
            var follower = _contexts.game.CreateEntity();
            follower.AddObjectFollow(carTransform, Vector3.Zero);
            follower.AddGameObj(effect.Go, effect.Go.transform);
        }
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
