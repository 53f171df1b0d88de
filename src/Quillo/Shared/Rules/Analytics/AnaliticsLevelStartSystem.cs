/*
 * Sends analytics events when a race begins and when it is restarted. Initialize handles the start
 * and also counts a newly begun arena tournament in the player's progress; Execute handles
 * restarts through the Restart trigger. Both take their label from Mode, which reads the global
 * context and returns null when no mode component is set, in which case the mode event is skipped.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Progress;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Shared.Rules.Analytics;

/// <summary>Reports the start and every restart of a level, with its mode and number.</summary>
public sealed class AnaliticsLevelStartSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly QuilloGame _game;
    public const string LOG_EVENT_START = "Missions (Start)";
    public const string LOG_EVENT_RESTART = "Missions (Restart)";
    public const string REPLAY = "Replay";

    private readonly Contexts _context;

    public AnaliticsLevelStartSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _context = contexts;
    }

    public void Initialize()
    {
        var global = _context.global;
        var analytics = RaceAnalytics.Current;
        if (global.hasArenaMission && _game.Progress.IsOpen)
        {
            var mission = global.arenaMission;
            var record = _game.Progress.ArenaData.GetTournament(mission.idTournament);
            // The flag limits this to the first level of a tournament run: while it stays set,
            // later starts neither raise the counter nor report again. Tournament id 0 begun for
            // the first time reports "1_1".
            if (!record.tournamentStart)
            {
                record.tournamentStart = true;
                record.countTournamentStart++;
                analytics.LogEvent("Arena Tournament", "Start",
                    string.Format(CultureInfo.InvariantCulture, "{0}_{1}", mission.idTournament + 1, record.countTournamentStart));
            }
        }
        if (Mode() is { } mode)
            analytics.LogEvent(LOG_EVENT_START, mode.Name, mode.Value);
        // Sent even when Mode returned null, so this event also covers races without a mode label.
        analytics.LogFirebase("start_race");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Restart.Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// The entities are not read: several restarts collected in one pass produce a single event.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        if (Mode() is { } mode)
            RaceAnalytics.Current.LogEvent(LOG_EVENT_RESTART, mode.Name, mode.Value);
    }

    /// <summary>The mode being played and its level, as the reports name them; none outside a mode.</summary>
    public (string Name, string Value)? Mode()
    {
        // The checks run in order and the first component present wins, so reordering them changes
        // the label when two are set together.
        var global = _context.global;
        var open = _game.Progress.IsOpen;
        if (global.hasMainMission)
        {
            var missions = SCRMainMissionConfig.Of(_game)?.GetAllCareerMission;
            // Stays -1 when the configuration is missing or holds no matching mission, which
            // reports "000"; a match at index 2 reports "003".
            var index = -1;
            if (missions != null)
                for (var i = 0; i < missions.Count; i++)
                    if (missions[i].idMission == global.mainMission.idLevel)
                    {
                        index = i;
                        break;
                    }
            return ("Main Mission", (index + 1).ToString("000", CultureInfo.InvariantCulture));
        }
        if (global.hasDayliTournament)
        {
            var daily = global.dayliTournament;
            // With progress closed the day falls back to 0 and is reported as 1. A dayPlay of 2,
            // tournament 1 and level 0 give "3_1_1".
            var day = open ? _game.Progress.DailyTournamentsData.GetTournament(daily.idTournamnet).dayPlay : 0;
            return ("Daily Tournament", string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", day + 1, daily.idTournamnet, daily.idLevel + 1));
        }
        if (global.hasEndless)
            return ("Endless", string.Format(CultureInfo.InvariantCulture, "{0}_{1}", global.endless.idTournament, global.endless.idLevel + 1));
        if (global.hasArenaMission)
        {
            var arena = global.arenaMission;
            var pack = open ? _game.Progress.ArenaData.GetTournament(arena.idTournament).dayPack : 0;
            // All three numbers go out as stored, with nothing added: pack 2, tournament 0 and
            // level 4 give "2_0_4".
            return ("Arena", string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", pack, arena.idTournament, arena.idLevel));
        }
        if (global.hasTutorial)
            return ("Tutorial", global.tutorial.idTutorial.ToString("00", CultureInfo.InvariantCulture));
        if (global.hasCareerEvent)
            return ("Career Event", string.Format(CultureInfo.InvariantCulture, "Event_{0} Mission_{1}", global.careerEvent.idEvents, global.careerEvent.idMission));
        return null;
    }
}
