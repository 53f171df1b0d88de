/*
 * Settles the player's result when the race is marked finished. Execute first stores the mission's
 * best in its season record, then works out the reputation gained, and only then saves, so that
 * both changes are written together. The finish table is not opened directly: a timer creates the
 * ShowFinish entity that SeasonHUDFinishSystem reacts to. The reputation gain travels to that
 * table as a SeasonFinishReward entity on the temporary context.
 */
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// When the season race is over for the player: the mission keeps its best result, the day's reputation rises to the
/// best threshold the day's results reach, the progress is saved, and two seconds later the finish table opens. A
/// season race always counts as won for the end-of-race systems; its reward is the reputation alone.
/// </summary>
public sealed class SeasonFinishResultMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    public const float ShowFinishDelay = 2f;

    /// <summary>
    /// Indexed by the reputation threshold reached, so the order must follow the order of the
    /// task's thresholds.
    /// </summary>
    private static readonly string[] AnalyticsKeys = { "Reward Low Experience", "Reward Medium Experience", "Reward Hard Experience" };

    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _playerGroup;

    public SeasonFinishResultMissionSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _context = contexts;
        _playerGroup = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var global = _context.global;
        if (global.hasMissionAndSave && global.missionAndSave.save is ProgressCokies.SeasonLevelSave save)
            CheckTaskFinishSeasonMission(save);
        else
            Debug.LogError("[SeasonFinishResultMissionSystem]: the season race has no season mission record; its result is not kept");
        // Must come after the mission's result is stored, because the day's value is worked out
        // from the season's record.
        CheckReputationXp();
        if (_game.Progress.IsOpen)
            _game.Progress.Save();
        Prefs.Save();
    }

    private void CheckTaskFinishSeasonMission(ProgressCokies.SeasonLevelSave save)
    {
        var day = SeasonDay.Current(_game);
        if (day != null)
        {
            var task = day.globalTask.task;
            SeasonResults.StoreBest(save, task, SeasonResults.PlayerResult(task, _context.game, _playerGroup.GetSingleEntity()));
        }
        // Runs even when the calendar has no such day: no best is stored then, but the race still
        // counts as completed and the table still opens.
        _context.game.ReplaceCompleteTask(true, 0, 0, 0, 0, 0, false);
        var game = _context.game;
        var ui = _context.ui;
        game.CreateEntity().AddTimerThread(ShowFinishDelay, () => ui.CreateEntity().isShowFinish = true, false);
    }

    private void CheckReputationXp()
    {
        var global = _context.global;
        if (!global.hasGameSeason || !_game.Progress.IsOpen)
            return;
        var mission = global.gameSeason;
        // Season and day come from the mission that was started, not from the stored current day
        // that CheckTaskFinishSeasonMission uses.
        var season = _game.Progress.SeasonsData.GetSeason(mission.idSeason);
        var day = SeasonDay.Of(_game, mission.idSeason, mission.day);
        // Set before the day check, so the flag is raised for an unknown day as well.
        global.ReplaceCrossmenuLoadSeason(true);
        if (day == null)
            return;
        var task = day.globalTask;
        var value = SeasonResults.DayValue(task.task, season, day.missionItems.Count);
        // Stored ids and days count from 0 and analytics from 1: season id 0 on playDay 2 is
        // logged as season 1, "Day 3".
        var number = (_game.Progress.SeasonsData.currentSeasonId + 1).ToString(CultureInfo.InvariantCulture);
        var dayText = "Day " + (season.playDay + 1).ToString(CultureInfo.InvariantCulture);
        var gain = SeasonResults.ReputationGain(task, value, season, (index, xp) =>
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "i have xp = {0} total {1}", xp, season.totalSeasonXp));
            // A threshold past the third has no key; it is written to the log but sends no event.
            if (index < AnalyticsKeys.Length)
                AnalyticsManager.LogEvent("Season " + number + " (Days)", dayText, AnalyticsKeys[index]);
        });
        // No entity is made for a zero gain; the finish table reads its absence as a reward of 0.
        if (gain != 0)
            _context.temporary.CreateEntity().AddSeasonFinishReward(gain);
    }
}
