/*
 * Adds the reward money of dead entities to the kill-reward part of the race's collected coins,
 * one entity at a time; a batch that finds no tally is dropped.
 */
using Quillo.Ecs;

namespace Quillo.Progress;

/// <summary>The coins an enemy is worth are added to the race's kill rewards when it dies; the coin display is told per enemy.</summary>
public sealed class RewardMoneySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly ProgressCokies.GameProgress _progress;
    private bool _reportedNoTally;

    public RewardMoneySystem(Contexts contexts, Quillo.Game.QuilloGame game) : base(contexts.game)
    {
        _contexts = contexts;
        _progress = game.Progress;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.RewardMoney));

    /// <summary>
    /// Execute reads rewardMoney unchecked, so an entity without it must be dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasRewardMoney;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (!game.hasCollectedCoins)
        {
            // Never reset, so one instance logs this once, however many batches are lost.
            if (!_reportedNoTally)
            {
                _reportedNoTally = true;
                _progress.Logger.Error("Kill rewards have no race coin tally to go to; they are not counted.");
            }
            return;
        }
        foreach (var entity in entities)
        {
            // Read anew each pass because the replace below changes the sum: from 10, enemies
            // worth 5 and 7 give 15, then 22.
            var coins = game.collectedCoins;
            game.ReplaceCollectedCoins(coins.costMoney, coins.rewardKillEnemies + entity.rewardMoney.value, coins.value);
        }
    }
}
