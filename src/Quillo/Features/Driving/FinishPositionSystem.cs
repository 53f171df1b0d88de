/*
 * When the race finishes, checks the player's position and, for first place only, credits the
 * achievement through a global entity and the daily task directly in the saved progress.
 */
using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>A race finished in first place counts for the achievement and the daily task.</summary>
public sealed class FinishPositionSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;

    public FinishPositionSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        // Without a recorded position nothing is credited. The value is compared exactly with 1,
        // so 2 or 1.5 earns nothing.
        if (!game.hasPlayerPosition || game.playerPosition.value != 1f)
            return;
        _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.FinishFirst, 1);
        // The daily task lives in the progress data, so it is touched only while that is open; the
        // achievement request above is made either way.
        if (_game.Progress.IsOpen)
            _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.finishFirst, 1);
    }
}
