/*
 * Builds table rows for cars that drop out of the race while the finish window is up and appends
 * them to that window. The trigger needs SeasonStatistics as well as the finished mark, so the
 * race time is already noted when a row is built. The running total in SeasonCountFinished is
 * shared with SeasonHUDFinishSystem, which sets it when it first fills the table.
 */
using Quillo.Ecs;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>Cars that finish after the finish table opened get their rows filled in as they come.</summary>
public sealed class SeasonEnemiesFinishAfterPlayerSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _context;
    private readonly IGroup<UiEntity> _showFinish;
    private readonly IGroup<UiEntity> _seasonFinishWindow;
    private readonly IGroup<GameEntity> _playerGroup;

    public SeasonEnemiesFinishAfterPlayerSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _context = contexts;
        _showFinish = contexts.ui.GetGroup(UiMatcher.ShowFinish);
        _seasonFinishWindow = contexts.ui.GetGroup(UiMatcher.SeasonFinishWindow);
        _playerGroup = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Finished, GameMatcher.SeasonStatistics).Added());

    /// <summary>
    /// Both the finish request and the window must exist; cars that were out earlier are collected
    /// by SeasonHUDFinishSystem when it fills the table.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _showFinish.count > 0 && _seasonFinishWindow.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_seasonFinishWindow.GetSingleEntity()?.seasonFinishWindow.Window is not { } window)
            return;
        var temporary = _context.temporary;
        var count = temporary.hasSeasonCountFinished ? temporary.seasonCountFinished.countFinished : 0;
        var task = SeasonDay.Current(_game)?.globalTask.task ?? ETypeGlobalTask.KillEnemy;
        var player = _playerGroup.GetSingleEntity();
        var rows = new List<SeasonUserFinishData>();
        foreach (var car in entities)
        {
            rows.Add(SeasonFinishRows.Finished(_context.game, car, task, player));
            count++;
        }
        // Continues the stored count: 3 finished at opening and 2 cars in this batch make 5.
        temporary.ReplaceSeasonCountFinished(count);
        window.AddAfterInitialization(rows);
    }
}
