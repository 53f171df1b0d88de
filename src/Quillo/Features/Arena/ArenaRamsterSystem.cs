using Quillo.Ecs;
using Quillo.Gameplay.Enemies;

namespace Quillo.Features.Arena;

/// <summary>An arena rammer without a phase, new or just done charging, starts by running off to gain distance.</summary>
public sealed class ArenaRamsterSystem : ReactiveSystem<GameEntity>
{
    public ArenaRamsterSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.ArenaRamster)
            .NoneOf(GameMatcher.Disabled, GameMatcher.ArenaRunningState, GameMatcher.ArenaAttackState).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var ramster in entities)
            ramster.isArenaRunningState = true;
    }
}
