/*
 * Answers an added race finish by handing each entity that has a rocket, a damage caster and an
 * object to RocketRelease, without the disable flag a hit passes.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Rockets;

/// <summary>When the race finishes, every rocket in flight vanishes: no explosion, no damage.</summary>
public sealed class FinishRocketSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _rockets;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FinishRocketSystem(Contexts contexts) : base(contexts.game) =>
        _rockets = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rocket, GameMatcher.DamageCaster, GameMatcher.GameObj));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The rockets are listed in the buffer first, since a release can take a rocket out of the
        // group while the loop runs.
        foreach (var rocket in _rockets.GetEntities(_buffer))
            RocketRelease.Release(rocket);
    }
}
