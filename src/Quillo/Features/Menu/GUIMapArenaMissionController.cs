/*
 * Opening the map resolves the tournament, reads its current day pack, lays the fights out as
 * points and chooses one. A fight's position in the pack is also its point id and save index, held
 * in _idSelected while it is chosen. StartMission passes that position and the tournament into the
 * global context before opening the garage, and Back removes the entry again.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Arena;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The map of one arena tournament: the fights of its current day pack as points, the last open fight not yet won
/// chosen on opening; starting a fight goes through the garage to the fight's arena.
/// </summary>
public sealed class GUIMapArenaMissionController : GUIMapControllerBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _title;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<GUIMapPointBase>? pointFactory, Text? title)
    {
        _pointFactory = pointFactory;
        _title = title;
    }

    private int _idTournament;
    private int _idSelected = -1;

    public int IdTournament => _idTournament;

    public int IdSelected => _idSelected;

    public override void InitializationMission()
    {
        InitializationGameTypeMode(true);
        var ui = Game.Contexts.ui;
        _idTournament = ui.hasSelectedArenaTournament ? ui.selectedArenaTournament.idTournament : Quillo.Features.Tournaments.GUIArenaTutorialTournamentItem.TutorialId;
        // The base call hides the briefing and hooks its start to StartMission, so the fights are
        // filled afterwards; the other way round, the briefing of the fight chosen here would be
        // hidden.
        base.InitializationMission();
        InitializationArenaMission();
    }

    private void InitializationArenaMission()
    {
        var record = Game.Progress.ArenaData.GetTournament(_idTournament);
        var missions = SCRArenaMissionsConfig.Of(Game);
        // The tutorial has its own day-pack lookup; both branches take the pack from the saved
        // record, and a null result becomes an empty fight list below.
        var day = _idTournament == Quillo.Features.Tournaments.GUIArenaTutorialTournamentItem.TutorialId
            ? missions?.GetDayTutorial(record.dayPack) : missions?.GetDayPack(_idTournament, record.dayPack);
        if (_title != null)
            _title.text = Convertors.Localize(_idTournament < 0 ? "Arena training" : "Arena");
        var fights = day?.arenaConfig ?? new List<SCRArenaConfig>();
        var current = -1;
        for (var i = 0; i < fights.Count; i++)
        {
            var point = PointAt(i);
            if (point == null || fights[i] == null)
                continue;
            point.ActiveWindow = true;
            var save = record.GetLevel(i);
            point.OnClick = SelectArena;
            point.Initialization(fights[i], save, i);
            // The lock comes from the fight's own save; the player's level plays no part here.
            point.LockToLevel = false;
            point.LockMission = !save.isOpen;
            point.OpenMission = save.isOpen;
            point.NewMission = save.newLevel && save.isOpen;
            // Later matches overwrite earlier ones: with fights 0 and 2 open and unwon, 2 is
            // chosen.
            if (save is { isOpen: true, won: false })
                current = i;
        }
        // Reset first, since a reopened map with no fight left to choose would otherwise keep the
        // former id.
        _idSelected = -1;
        if (current >= 0)
            SelectArena(fights[current], record.GetLevel(current), current);
    }

    public void SelectArena(SCRBaseLevelConfig? config, ProgressCokies.Level save, int id)
    {
        _idSelected = id;
        _briefingInfo?.InitializationBriefing(config, save, false);
        SelectMission(id);
    }

    public override void StartMission(SCRBaseLevelConfig? config, ProgressCokies.Level? save)
    {
        // The won flag is not tested, so a won fight can be started again as long as it is open.
        if (save == null || !save.isOpen)
            return;
        // Clearing comes before the Replace calls, so the mission and arena ids they store are not
        // exposed to it.
        CrossmenuController.ClearGlobalState(Game);
        if (config == null)
            Debug.LogError("Arena config null");
        save.newLevel = false;
        var contexts = Game.Contexts;
        contexts.global.ReplaceMissionAndSave(config, save);
        contexts.global.ReplaceArenaMission(_idTournament, _idSelected);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
        contexts.ui.CreateEntity().isArenaMissionClick = true;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var contexts = Game.Contexts;
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.ArenaController, false);
        // The base has dropped the mission and save; the arena entry needs its own removal,
        // guarded because Back can come before any fight was started.
        if (contexts.global.hasArenaMission)
            contexts.global.RemoveArenaMission();
    }
}
