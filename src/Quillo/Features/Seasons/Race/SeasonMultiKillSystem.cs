/*
 * The streak lives in the game context's multiKill component, which exists only while a streak is
 * open. Execute raises its count and refills its time for each kill; Cleanup runs the time down
 * and, once it is spent, reports the streak and removes the component.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>The player's kills less than a second apart make one multi-kill; two or more count as a combo.</summary>
public sealed class SeasonMultiKillSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    public const float TIMEOUT = 1.0f;

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public SeasonMultiKillSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _contexts = contexts;
        _game = game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Vehicle).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => SeasonKills.ByPlayer(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        // Steps once per victim, so two kills in one batch already make a count of 2.
        foreach (var _ in entities)
        {
            var kills = game.hasMultiKill ? game.multiKill.kills + 1 : 1;
            game.ReplaceMultiKill(kills, TIMEOUT);
        }
    }

    public void Cleanup()
    {
        var game = _contexts.game;
        if (!game.hasMultiKill)
            return;
        var multi = game.multiKill;
        // Lowered directly on the component; only a new kill goes through ReplaceMultiKill, which
        // sets the time back to the full TIMEOUT.
        multi.time -= Time.deltaTime;
        if (multi.time > 0f)
            return;
        if (multi.kills > 1)
        {
            _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.KomboKill, 1f);
            if (_game.Progress.IsOpen)
                _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.comboKill, 1);
        }
        // A single kill gets an end event too, with 1, though no combo credit. The count is read
        // before the component is removed.
        game.CreateEntity().AddMultiKillEnd(multi.kills);
        game.RemoveMultiKill();
    }
}
