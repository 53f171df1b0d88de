using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>The cars' shadows go when the race ends; the finish scene has its own.</summary>
public sealed class DisableFinishCarShadowSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _shadows;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DisableFinishCarShadowSystem(Contexts contexts) : base(contexts.game) =>
        _shadows = contexts.game.GetGroup(GameMatcher.CarShadow);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The shadow's own object goes, not the car its placement sits on: a rival still racing would vanish with it.
        foreach (var entity in _shadows.GetEntities(_buffer))
            entity.carShadow.carShadow?.Shadow?.gameObject.SetActive(false);
    }
}
