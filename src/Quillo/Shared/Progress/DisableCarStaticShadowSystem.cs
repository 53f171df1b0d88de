using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Progress;

/// <summary>
/// When the scene's own ground shadows come on, the player's car drops the static shadow it was built with,
/// if that shadow is one meant to go after the start.
/// </summary>
public sealed class DisableCarStaticShadowSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _carsGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DisableCarStaticShadowSystem(Contexts contexts) : base(contexts.game)
    {
        _carsGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarShadow, GameMatcher.Player));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DisableCarStaticShadow.Added());

    protected override bool Filter(GameEntity entity) => _carsGroup.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        // Removing the shadow takes the car out of the group, so the group is walked over a copy.
        foreach (var car in _carsGroup.GetEntities(_buffer))
        {
            var shadow = car.carShadow.carShadow;
            if (shadow is null || !shadow.DisableAfterStart)
            {
                continue;
            }
            // The shadow object goes, not the car the placement sits on.
            shadow.Shadow?.gameObject.SetActive(false);
            car.RemoveCarShadow();
        }
    }
}
