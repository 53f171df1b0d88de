/*
 * Builds the race's analytics texts when the finish screen flag appears and sends them to the sink
 * in RaceAnalytics.Current. Win and replay come from the published CompleteTask, so that result
 * has to be in place before this runs. The scene's mode picks one branch, with its own event names
 * and level text, and a closing event is sent whatever the mode. Career missions also go through
 * RecordTutorialRaces, which writes to the player's progress.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Race.Finish;

/// <summary>Reports the race result once the finish screens come up, under the event of the scene's mode.</summary>
public sealed class LogResultSystem : ReactiveSystem<UiEntity>
{
    private readonly QuilloGame _game;
    public const string ReplaySuffix = " (Replay)";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _deadPlayers;
    /// <summary>
    /// One list reused for each report and cleared at the start of Execute, so a sink that kept a
    /// reference to it would see its contents change.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> _parameters = new();

    public LogResultSystem(Contexts contexts, QuilloGame game) : base(contexts.ui)
    {
        _game = game;
        _contexts = contexts;
        _deadPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Dead));
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        var analytics = RaceAnalytics.Current;
        var game = _contexts.game;
        var global = _contexts.global;
        var won = game.hasCompleteTask && game.completeTask.winStar;
        // CheckTaskFinishSystem sets firstPlay to false when the level had been won before, so a
        // retry after a loss is not a replay.
        var replay = game.hasCompleteTask && !game.completeTask.firstPlay;
        // The result tells a wreck from a plain loss, while status below knows only win or lose.
        // Without a CompleteTask the race is reported as not won and not a replay.
        var result = won ? "Win" : _deadPlayers.count > 0 ? "Death" : "Lose";
        var status = won ? "Win" : "Lose";
        var suffix = replay ? ReplaySuffix : string.Empty;
        _parameters.Clear();

        // The first mode present wins, so the order of these branches decides what is reported if
        // several are set.
        if (global.hasMainMission)
        {
            var levelId = global.mainMission.idLevel;
            var identifier = GetLevelIdentifier(_game, levelId);
            analytics.LogEvent("Missions Main Result" + suffix, result, identifier);
            _parameters.Add(new("Level_main", identifier));
            analytics.LogProgress(_parameters);
            analytics.LogStatus("missions_main_result" + suffix, status);
            RecordTutorialRaces(levelId, analytics);
        }
        else if (global.hasArenaMission)
        {
            var arena = global.arenaMission;
            // Pack 4, tournament 2, level 6 gives "4_2_6"; the level id is used as it is, unlike
            // the endless and daily texts, which add one.
            var text = DayPack(arena.idTournament) + "_" + RaceAnalytics.Number(arena.idTournament) + "_" + RaceAnalytics.Number(arena.idLevel);
            _parameters.Add(new("Level_arena", text));
            analytics.LogProgress(_parameters);
            analytics.LogStatus("missions_arena_result" + suffix, status);
            analytics.LogEvent("Missions Arena Result" + suffix, result, "Level" + text);
        }
        else if (global.hasEndless)
        {
            var endless = global.endless;
            // Tournament 2 with level id 0 gives "2_1".
            var text = RaceAnalytics.Number(endless.idTournament) + "_" + RaceAnalytics.Number(endless.idLevel + 1);
            _parameters.Add(new("Level_tournament", text));
            _parameters.Add(new("Status", status));
            analytics.LogProgress(_parameters);
            analytics.LogStatus("missions_endless_result" + suffix, status);
            analytics.LogEvent("Missions Endless Result" + suffix, result, "Level " + text);
        }
        else if (global.hasDayliTournament)
        {
            var daily = global.dayliTournament;
            // Day 5, tournament 3, level id 0 gives "Day_5 Class_3 Mission_1".
            var text = "Day_" + DayPlay(daily.idTournamnet) + " Class_" + RaceAnalytics.Number(daily.idTournamnet)
                       + " Mission_" + RaceAnalytics.Number(daily.idLevel + 1);
            _parameters.Add(new("Level_daily", text));
            _parameters.Add(new("Status", status));
            analytics.LogProgress(_parameters);
            analytics.LogStatus("missions_daily_result" + suffix, status);
            analytics.LogEvent("Missions Daily Result" + suffix, result, text);
        }
        else if (global.hasCareerEvent)
        {
            var career = global.careerEvent;
            analytics.LogEvent("Mission Career Event" + suffix, result,
                "Event_" + RaceAnalytics.Number(career.idEvents) + " Mission_" + RaceAnalytics.Number(career.idMission));
        }
        else if (global.hasSuperLevel)
        {
            // A season event's race goes under the event's own name, replay or not.
            analytics.LogEvent("Event_" + global.superLevel.configEvent?.LocalizationKeyNameEvent, "Result", result);
        }
        analytics.LogFirebase("finish_race");
    }

    /// <summary>"Level 007" for the seventh career mission, "Boss 002" for the second boss, else the raw id.</summary>
    public static string GetLevelIdentifier(int levelId) => GetLevelIdentifier(QuilloGame.Current, levelId);

    /// <summary>The same, from <paramref name="game"/>'s mission table.</summary>
    public static string GetLevelIdentifier(QuilloGame game, int levelId)
    {
        var config = SCRMainMissionConfig.Of(game);
        if (config != null)
        {
            // The number is the mission's position in its chapter type's list, not its id: id 41
            // at index 6 becomes "Level 007". Reordering the mission table therefore changes the
            // reported names.
            var career = IndexOf(config.GetMissionsOfType(SCRMainMissionConfig.ETypeChapter.careerChapter), levelId);
            if (career >= 0)
                return "Level " + (career + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            var boss = IndexOf(config.GetMissionsOfType(SCRMainMissionConfig.ETypeChapter.bossChapter), levelId);
            if (boss >= 0)
                return "Boss " + (boss + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        }
        // Reached when there is no mission table or the id is in neither list: id 41 gives
        // "Unknown Level 41".
        return "Unknown Level " + RaceAnalytics.Number(levelId);
    }

    /// <summary>
    /// Zero-based position of the first mission with this id, or -1 when there is none.
    /// </summary>
    private static int IndexOf(List<SCRChapterItemConfig.ChapterMissionItem> missions, int levelId)
    {
        for (var i = 0; i < missions.Count; i++)
        {
            if (missions[i].idMission == levelId)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Falls back to "0" while progress is not open, so the report still goes out.
    /// </summary>
    private string DayPack(int tournament) =>
        _game.Progress.IsOpen ? RaceAnalytics.Number(_game.Progress.ArenaData.GetTournament(tournament).dayPack) : "0";

    private string DayPlay(int tournament) =>
        _game.Progress.IsOpen ? RaceAnalytics.Number(_game.Progress.DailyTournamentsData.GetTournament(tournament).dayPlay) : "0";

    /// <summary>
    /// Reports the first two career races once each: the flags kept in progress block a repeat. The
    /// level id and the win count must both fit, so level 0 needs exactly one win and level 1
    /// exactly two. The count is read after the finish, so it has to include the race just won.
    /// </summary>
    private void RecordTutorialRaces(int levelId, IRaceAnalytics analytics)
    {
        if (!_game.Progress.IsOpen)
            return;
        var tutorial = _game.Progress.ProgressData.raceTutorial;
        var won = _game.Progress.MainMissionsData.LevelWin;
        if (!tutorial.finishFirstRace && won == 1 && levelId == 0)
        {
            tutorial.finishFirstRace = true;
            analytics.LogFirebase("Velnora_Race_Finish");
        }
        else if (!tutorial.finishSecondRace && won == 2 && levelId == 1)
        {
            tutorial.finishSecondRace = true;
            analytics.LogFirebase("Velnora_Second_Race_Finish");
        }
    }
}
