/*
 * Counts ram kills from damage records that the player cast. Filter keeps ram damage with a target
 * and a living or dead player as caster, and Execute then raises the run's count, an achievement
 * change and, while progress is open, the daily task. Health is only read here, so the damage has
 * to be taken off the target before this runs for the kill to be seen.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Progress;

namespace Quillo.Features.Rivals;

/// <summary>Every ram hit by the player that leaves a car without health counts as a ram kill.</summary>
public sealed class RamCollectedKillSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;

    public RamCollectedKillSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster).Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.damage.typeDamage == ETypeDamage.Ram && entity.damage.target != null &&
        entity.hasDamageCaster && entity.damageCaster.Caster is { isPlayer: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var damage in entities)
        {
            var target = damage.damage.target!;
            // Exactly zero health is a kill too, and a target without a health or vehicle
            // component is not counted.
            if (!target.hasHealth || target.health.value > 0f || !target.hasVehicle)
                continue;
            var game = _contexts.game;
            // With no count stored yet the sum starts from 0, so the first kill stores 1.
            game.ReplaceCollectedRamKill((game.hasCollectedRamKill ? game.collectedRamKill.value : 0f) + 1f);
            _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.KillRam, 1f);
            if (_game.Progress.IsOpen)
                _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.killRam, 1);
        }
    }
}
