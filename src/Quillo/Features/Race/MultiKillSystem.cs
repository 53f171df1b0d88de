/*
 * Keeps the running streak in the Game context's MultiKill component, which both halves of the
 * system share. Execute raises the count and refills the time, while Cleanup drains the time and
 * closes the streak once it reaches zero. Closing leaves a MultiKillEnd entity that carries the
 * final count.
 */
using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Kills;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Progress;

namespace Quillo.Features.Race;

/// <summary>
/// Rivals wrecked within a second of each other make a streak; when the second after the latest wreck runs out the
/// streak ends, and a streak of two or more counts as a combo.
/// </summary>
public sealed class MultiKillSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly QuilloGame _quilloGame;
    private const float Window = 1f;
    private readonly GameContext _game;
    private readonly GlobalContext _global;

    public MultiKillSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
        _global = contexts.global;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Vehicle).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // Wrecks collected in one batch each add one: three on a fresh streak give kills 1, 2 and
        // 3, with the time set back to 1 every time.
        foreach (var _ in entities)
            _game.ReplaceMultiKill(_game.hasMultiKill ? _game.multiKill.kills + 1 : 1, Window);
    }

    public void Cleanup()
    {
        if (!_game.hasMultiKill)
            return;
        var streak = _game.multiKill;
        streak.time -= Time.deltaTime;
        if (streak.time > 0f)
            return;
        if (streak.kills > 1)
        {
            // The achievement is raised for every combo, but the daily task only while the
            // progress is open.
            _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.KomboKill, 1f);
            if (_quilloGame.Progress.IsOpen)
                _quilloGame.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.comboKill, 1);
        }
        // A lone wreck also gets its MultiKillEnd, with kills 1, though it skipped the combo
        // rewards above.
        _game.CreateEntity().AddMultiKillEnd(streak.kills);
        _game.RemoveMultiKill();
    }
}
