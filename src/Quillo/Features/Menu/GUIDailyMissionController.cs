/*
 * Fills the map with one daily tournament's levels and carries the player's choice on to the race.
 * InitializationMission reads the selected tournament, sets up a point per level and builds the
 * board from the same seed and record. A press on a point goes to SelectMission, which remembers
 * the level's index and fills the briefing; StartMission then writes the mission and the
 * tournament into the global context and moves the menu to the garage. _idTournament and _idLevel
 * link these steps, so a level has to be selected before it is started.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The map of one daily tournament: today's levels as points, raced against the day's rivals, the last open level
/// not yet won chosen on opening, and today's board beside them. Starting a level goes through the garage.
/// </summary>
public sealed class GUIDailyMissionController : GUIMapControllerBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _title;
    public GUILeaderboardPanel? _board;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<GUIMapPointBase>? pointFactory, Text? title, GUILeaderboardPanel? board)
    {
        _pointFactory = pointFactory;
        _title = title;
        _board = board;
    }

    private int _idTournament;
    /// <summary>
    /// Index of the chosen level in today's list; -1 until the map is first initialized.
    /// </summary>
    private int _idLevel = -1;

    public int IdTournament => _idTournament;

    public int IdLevel => _idLevel;

    /// <summary>
    /// The points must be set up before the first mission is selected, as the selection works on
    /// them.
    /// </summary>
    public override void InitializationMission()
    {
        InitializationGameTypeMode(true);
        base.InitializationMission();
        InitializationDailyMission();
        _idLevel = SelectedFirstMission();
    }

    private void InitializationDailyMission()
    {
        var ui = Game.Contexts.ui;
        // Tournament 0 stands in when none is selected.
        _idTournament = ui.hasSelectedDayliTournament ? ui.selectedDayliTournament.idTournament : 0;
        // Comes before the reads below, so that they see the tournament after its reset.
        GUIDailyTournamentController.ResetAndInitializationTournament(Quillo.Game.QuilloGame.Of(this));
        var mission = SCRDailyTournaments.Of(Game)?.GetTournament(_idTournament)?.TodayMission();
        var record = Game.Progress.DailyTournamentsData.GetTournament(_idTournament);
        if (_title != null)
            _title.text = Convertors.Localize(mission?.Config?.nameTournament ?? "Daily tournament");
        // With no mission for today the loop is skipped and the board is built for zero levels.
        var levels = mission?.Levels ?? Array.Empty<SCRLevelConfig>();
        var seed = Game.Progress.GetOpponentSeed();
        var rivals = DailyTournamentBoard.Opponents(Game, seed, _idTournament, record.Day);
        for (var i = 0; i < levels.Length; i++)
        {
            var point = PointAt(i);
            // A skipped level does not shift the rest: if level 1 is null, level 2 still uses
            // point 2 and save 2.
            if (point == null || levels[i] == null)
                continue;
            var save = record.levels.GetLevel(i);
            var config = DailyTournamentLevels.WithOpponents(Game, levels[i], _idTournament, rivals);
            point.ActiveWindow = true;
            point.Initialization(config, save, i);
            point.LockMission = !save.isOpen;
            point.LockToLevel = false;
            point.OnClick = SelectMission;
        }
        _board?.Show(DailyTournamentBoard.Build(Game, seed, _idTournament, record, levels.Length,
            Game.Progress.NotResetData.playerNameAndIcon.Name, Game.Progress.NotResetData.playerNameAndIcon.idIcon), levels.Length);
    }

    public void SelectMission(SCRBaseLevelConfig? config, ProgressCokies.Level save, int id)
    {
        // StartMission is not given the index, so it is kept here for it.
        _idLevel = id;
        _briefingInfo?.InitializationBriefing(config, save, false);
        // The one-argument overload is inherited, so this is not a recursive call.
        SelectMission(id);
    }

    /// <summary>
    /// Does nothing for a missing save or a level that is not open.
    /// </summary>
    public override void StartMission(SCRBaseLevelConfig? config, ProgressCokies.Level? save)
    {
        if (save == null || !save.isOpen)
            return;
        // Clearing comes first, so that it cannot wipe the mission and tournament written below.
        CrossmenuController.ClearGlobalState(Game);
        if (config == null)
            Debug.LogError("Config null");
        // Changes the save object passed in, not a copy.
        save.newLevel = false;
        var contexts = Game.Contexts;
        contexts.global.ReplaceMissionAndSave(config, save);
        contexts.global.ReplaceDayliTournament(_idTournament, _idLevel);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
        contexts.ui.CreateEntity().isDailyMissionClick = true;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var global = Game.Contexts.global;
        Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.DailyTournament, false);
        // Removed only if present, as the player may go back without having started a level.
        if (global.hasDayliTournament)
            global.RemoveDayliTournament();
    }

    /// <summary>
    /// The board is this class's own addition to the map, so it is hidden here after the base has
    /// closed.
    /// </summary>
    public override void CloseMission()
    {
        base.CloseMission();
        _board?.HideAll();
    }
}
