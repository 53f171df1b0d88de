using Quillo.Shared.Core.Pools;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Nitro requests fill their target's tank up to its size and show the pickup effect on the car (a pooled object that
/// follows it). A request for a full tank is skipped on its own; the others of the frame are still handled. The
/// cleanup destroys every request, handled or not.
/// </summary>
public sealed class AddNitroSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AddNitroSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _requests = contexts.game.GetGroup(GameMatcher.AddNitro);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AddNitro.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasAddNitro && entity.addNitro.addTo is { isEnabled: true, hasNitro: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var target = request.addNitro.addTo!;
            var nitro = target.nitro;
            if (nitro.CurrentCapacity >= nitro.MaxCapacity)
                continue;
            target.ReplaceNitro(Math.Clamp(nitro.CurrentCapacity + request.addNitro.value, 0f, nitro.MaxCapacity),
                nitro.MaxCapacity, nitro.RestoreSpeed, nitro.UseNitro, nitro.Power, 0f, nitro.DefaultCapacity);
            ShowPickup(target);
        }
    }

    private void ShowPickup(GameEntity target)
    {
        var car = PoolEffects.CarTransform(target);
        if (car == null || !PoolEffects.TrySpawn(ETypePoolElement.NitroBooster, car.position, out var element))
            return;
        var follower = _game.CreateEntity();
        follower.AddObjectFollow(car, System.Numerics.Vector3.Zero);
        follower.AddGameObj(element.Go, element.Go.transform);
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
