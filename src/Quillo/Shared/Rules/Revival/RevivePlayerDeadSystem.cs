/*
 * Reacts when an entity holds the dead, player and use-revive marks together, as when
 * ReviveActivationSystem marks an already revived player dead, and answers with a new entity
 * flagged isReviveTimeOver.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Revival;

/// <summary>A player who dies after using the revive ends the race as lost.</summary>
public sealed class RevivePlayerDeadSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public RevivePlayerDeadSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Player, GameMatcher.UseRevive).Added());

    protected override bool Filter(GameEntity entity) => entity.isDead && entity.isUseRevive;

    /// <summary>
    /// One flag entity is made per run, however many entities were collected.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => _game.CreateEntity().isReviveTimeOver = true;
}
