/*
 * Re-ranks the living, ranked non-player entities each time a non-player vehicle appears, leaving
 * the strongest flag on one of them. The new arrivals only set off the pass; the comparison covers
 * the whole group.
 */
using Quillo.Ecs;

namespace Quillo.Features.Race.Finish;

/// <summary>Marks the strongest living enemy whenever an enemy car joins the race.</summary>
public sealed class CheckMaxRangSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _ranked;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CheckMaxRangSystem(Contexts contexts) : base(contexts.game) =>
        _ranked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rang).NoneOf(GameMatcher.Dead, GameMatcher.Player));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        GameEntity? strongest = null;
        foreach (var enemy in _ranked.GetEntities(_buffer))
        {
            // The strict comparison keeps the first on a tie: ranks 3, 5, 5 mark the second
            // entity.
            if (strongest == null || enemy.rang.enemiesRang > strongest.rang.enemiesRang)
                strongest = enemy;
        }
        // Writing the flag on each one also clears it from the previous holder.
        foreach (var enemy in _buffer)
            enemy.isEnemyIsMaxLevelRang = ReferenceEquals(enemy, strongest);
    }
}
