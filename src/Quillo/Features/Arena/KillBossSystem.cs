/*
 * Adds newly dead bosses to a running total in the game context, which counts from 0 while none is
 * stored.
 */
using Quillo.Ecs;
using Quillo.Gameplay.Enemies;

namespace Quillo.Features.Arena;

/// <summary>Counts the bosses killed, for the mission's tasks.</summary>
public sealed class KillBossSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public KillBossSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Boss, GameMatcher.Dead).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// The whole batch is added, so two bosses that die before the same run turn a total of 1 into
    /// 3.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        _game.ReplaceKillBoss((_game.hasKillBoss ? _game.killBoss.value : 0f) + entities.Count);
}
