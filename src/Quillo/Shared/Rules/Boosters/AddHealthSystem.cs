using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Heal requests raise their target's health up to its maximum and show the heal effect riding on the car. A request
/// for a car already at full health is skipped on its own; the others of the frame are still applied. The cleanup
/// destroys every request.
/// </summary>
public sealed class AddHealthSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AddHealthSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _requests = contexts.game.GetGroup(GameMatcher.AddHealth);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AddHealth.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasAddHealth && entity.addHealth.addTo is { isEnabled: true, hasHealth: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var target = request.addHealth.addTo!;
            var health = target.health;
            if (health.value >= health.maxValue)
                continue;
            target.ReplaceHealth(health.maxValue, Math.Clamp(health.value + request.addHealth.count, 0f, health.maxValue));
            ShowEffect(target);
        }
    }

    private void ShowEffect(GameEntity target)
    {
        var car = PoolEffects.CarTransform(target);
        if (car == null || !PoolEffects.TrySpawn(ETypePoolElement.HealthBooster, car.position, out var element))
            return;
        var follower = _game.CreateEntity();
        follower.AddObjectFollow(car, Vector3.Zero);
        follower.AddGameObj(element.Go, element.Go.transform);
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
