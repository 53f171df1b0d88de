/*
 * Each opening copies the tournament's levels into _configs, opens what wins have earned, then
 * lays out points and after them rewards, since a reward is placed behind a point looked up among
 * those laid out. A level's position in the list is also its point id and save index, held in
 * _idLevel while chosen. Starting a level takes an open save and, until it is won, enough kills
 * with the tournament's car. Claiming a reward marks it, grants it, runs the selection again and
 * saves.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The map of one endless tournament: its generated levels as points, each built from the level's stored recipe,
/// opened one after another by wins and by the kills of the tournament's car, with the tournament's rewards
/// standing between them. A waiting reward takes the focus; otherwise the current level is chosen.
/// </summary>
public sealed class GUIMapEndlessController : GUIMapControllerBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _title;
    public Text? _carKills;
    public Func<GUIEndlessRewardPoint>? _rewardFactory;
    public ITournamentRewardWindow? _rewardPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<GUIMapPointBase>? pointFactory, Text? title, Text? carKills,
        Func<GUIEndlessRewardPoint>? rewardFactory, ITournamentRewardWindow? rewardPrototype)
    {
        _pointFactory = pointFactory;
        _title = title;
        _carKills = carKills;
        _rewardFactory = rewardFactory;
        _rewardPrototype = rewardPrototype;
    }

    /// <summary>
    /// Widgets are kept between openings and matched to rewards by table position; closing the map
    /// hides them without removing them.
    /// </summary>
    public readonly List<GUIEndlessRewardPoint> _initedRewards = new();
    /// <summary>
    /// Filled on opening and cleared on closing; its length is the upper bound for a valid level
    /// id.
    /// </summary>
    private readonly List<SCRLevelConfig> _configs = new();
    private int _idTournament;
    private int _idLevel = -1;

    public int IdTournament => _idTournament;

    public int IdLevel => _idLevel;

    public IReadOnlyList<SCRLevelConfig> Configs => _configs;

    public override void InitializationMission()
    {
        var ui = Game.Contexts.ui;
        // With no tournament selected in the ui context, tournament 0 is used.
        _idTournament = ui.hasSelectedEndlessTournament ? ui.selectedEndlessTournament.idTournament : 0;
        _configs.Clear();
        _configs.AddRange(EndlessTournaments.Levels(Game, _idTournament));
        // Runs before the layout so that points and rewards read open flags that are already up to
        // date.
        CheckOpenMissionAndReward();
        InitializationGameTypeMode(true);
        // The base hides the briefing, so this must come before SelectedFirstMission, which fills
        // it.
        base.InitializationMission();
        InitializationEndlessMission();
        InitializationEndlessReward();
        _idLevel = SelectedFirstMission();
    }

    /// <summary>Opens each level after a won one, and the rewards due after won levels.</summary>
    private void CheckOpenMissionAndReward()
    {
        var record = EndlessTournaments.Record(Game, _idTournament);
        // Stops one short of the end because each step writes to the next level: with 3 levels, i
        // is 0 and then 1. Opening a level does not win it, so one win opens one level.
        for (var i = 0; i + 1 < _configs.Count; i++)
        {
            if (record.GetSave(i).won && !record.GetSave(i + 1).isOpen)
                record.GetSave(i + 1).isOpen = true;
        }
        foreach (var reward in Rewards())
        {
            var level = reward.openAfterMission;
            // openAfterMission is a position in _configs; a reward pointing outside the list is
            // passed over.
            if (level >= 0 && level < _configs.Count && record.GetSave(level) is { won: true, isOpen: true })
                record.GetRewardEndless(reward.indexReward).open = true;
        }
    }

    /// <summary>
    /// Missing tournament data gives an empty list, so loops over the rewards simply do nothing.
    /// </summary>
    private List<LevelReward> Rewards() =>
        EndlessTournaments.Info(Game, _idTournament)?.levelsTournament?.Rewards ?? new List<LevelReward>();

    private void InitializationEndlessMission()
    {
        var info = EndlessTournaments.Info(Game, _idTournament);
        var record = EndlessTournaments.Record(Game, _idTournament);
        var kills = EndlessTournaments.CarKills(Game, _idTournament);
        if (_title != null)
            _title.text = Convertors.Localize(info?.levelsTournament?.nameTournament ?? "Endless");
        // The star marks the car name's place and is filled after localization, so a translation
        // can put the name anywhere in the phrase.
        if (_carKills != null)
            _carKills.text = Convertors.Localize("Kills with *: ").Replace("*", GUIEndlessItems.CarName(Game, info?.idCar ?? 0))
                + kills.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < _configs.Count; i++)
        {
            var point = PointAt(i);
            if (point == null)
                continue;
            var save = record.GetSave(i);
            var need = EndlessTournaments.NeedKills(Game, _idTournament, i);
            point.ActiveWindow = true;
            // Reused points may carry locks from another tournament, so all three are cleared
            // before at most one is set again below.
            point.LockToLevel = false;
            point.LockMission = false;
            point.LockLevelToKill = false;
            point.OnClick = SelectLevel;
            point.Initialization(_configs[i], save, i);
            // A won level skips the kill test. For an unwon one the kill lock comes first: at 5
            // kills of 8 it shows the count even if the save is not open, and at 8 the save alone
            // decides.
            if (save.won || kills >= need)
                point.LockMission = !save.isOpen;
            else
            {
                point.LockLevelToKill = true;
                point.NeedKill(kills, need);
            }
            if (point is GUIMapMissionEndlessPoint endless)
            {
                endless.InitializationNeedKillInformation(need, info?.idCar ?? 0, kills);
                endless.ShowBestTime(record.GetLevelEndless(i).bestTime);
            }
            point.NewMission = save.isOpen && save.newLevel && kills >= need;
        }
    }

    private void InitializationEndlessReward()
    {
        var record = EndlessTournaments.Record(Game, _idTournament);
        var rewards = Rewards();
        var substitute = SCRSubstitudeConfig.Of(Game);
        for (var k = 0; k < rewards.Count; k++)
        {
            // Grows the pool up to this reward; when the factory is missing or gives nothing, the
            // layout stops here.
            while (_initedRewards.Count <= k)
            {
                var made = _rewardFactory?.Invoke();
                if (made == null)
                    return;
                _initedRewards.Add(made);
            }
            var reward = rewards[k];
            var widget = _initedRewards[k];
            // The widget shows the substitute but keeps the table's index, which is the key of the
            // saved reward record.
            widget.Initialization(substitute?.ChangeReward(Game, reward) ?? reward, reward.indexReward);
            widget.gameObject.name = "Reward " + reward.indexReward.ToString(CultureInfo.InvariantCulture);
            widget.OnStandartClick = ClickStandartReward;
            // The point's place among its siblings is used rather than its id, because reward
            // widgets between the points shift it: with two of them ahead, point 3 can be sibling
            // 5.
            var after = FindPoint(reward.openAfterMission);
            if (after != null)
                widget.transform.SetSiblingIndex(after.transform.GetSiblingIndex() + 1);
            var box = record.GetRewardEndless(reward.indexReward);
            var level = reward.openAfterMission;
            // Looks at the win alone, so it also opens a reward whose level is won but not flagged
            // open, a case CheckOpenMissionAndReward passes over.
            if (level >= 0 && level < _configs.Count && record.GetSave(level).won && !box.open && !box.takeStandart)
                box.open = true;
            // A taken reward leaves the strip, while one not yet open stays visible but cannot be
            // pressed.
            widget.Active = !box.takeStandart;
            widget.InteractebleStandart = box.open && !box.takeStandart;
            widget.RewardIsTokenStandart = box.takeStandart;
        }
    }

    private GUIMapPointBase? FindPoint(int id)
    {
        foreach (var point in _initedPoint)
        {
            // Hidden points can still carry an id from a longer tournament, so an inactive match
            // is ignored.
            if (point.ActiveWindow && point.Id == id)
                return point;
        }
        return null;
    }

    /// <summary>The last open level not won whose kills are made; otherwise a waiting reward takes the focus.</summary>
    public override int SelectedFirstMission()
    {
        var record = EndlessTournaments.Record(Game, _idTournament);
        var kills = EndlessTournaments.CarKills(Game, _idTournament);
        var position = -1;
        for (var i = 0; i < _configs.Count && i < _initedPoint.Count; i++)
        {
            var save = record.GetSave(i);
            // Later matches overwrite earlier ones: with 7 kills, and levels 0 to 2 open, unwon
            // and needing 0, 5 and 10, the position ends at 1.
            if (_initedPoint[i].ActiveWindow && save is { isOpen: true, won: false } && kills >= EndlessTournaments.NeedKills(Game, _idTournament, i))
                position = i;
        }
        // With no level found this passes -1, which clears the selection; testing the sign first
        // also keeps -1 from being used as an index.
        if (position < 0 || _initedPoint[position].OpenMission)
            SelectMission(position);
        var waiting = FindActiveReward();
        if (waiting >= 0)
        {
            // The reward takes the briefing and the points are deselected, yet the level's
            // position is still returned, so _idLevel names the current level.
            SelectMission(-1);
            _briefingInfo?.InitializationBriefingReward(() => ClickStandartReward(waiting));
            return position;
        }
        if (position >= 0)
        {
            _briefingInfo?.InitializationBriefing(_configs[position], record.GetSave(position), false);
            StartWaitAndScroll(position);
        }
        return position;
    }

    /// <summary>A keyboard or pad player finds a waiting reward's Take selected, else the chosen level.</summary>
    public override Selectable? DefaultSelection
    {
        get
        {
            // If the waiting reward has no button that is shown and pressable, the choice falls
            // through to the selected point.
            var waiting = FindActiveReward();
            foreach (var widget in _initedRewards)
                if (waiting >= 0 && widget.ID == waiting && widget._btnTake is { } take && take.IsInteractable() && take.gameObject.activeInHierarchy)
                    return take;
            return base.DefaultSelection;
        }
    }

    /// <summary>The first open reward not yet taken, in table order, or −1.</summary>
    public int FindActiveReward()
    {
        var record = EndlessTournaments.Record(Game, _idTournament);
        foreach (var reward in Rewards())
        {
            var box = record.GetRewardEndless(reward.indexReward);
            // Returns the reward's own index rather than its place in the table, since the saved
            // records and the widgets' ids use that index.
            if (box.open && !box.takeStandart)
                return reward.indexReward;
        }
        return -1;
    }

    /// <summary>
    /// No lock is tested here; StartMission checks the open flag and the kills before anything is
    /// loaded.
    /// </summary>
    public void SelectLevel(SCRBaseLevelConfig? config, ProgressCokies.Level save, int id)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "selected level {0}", id));
        _idLevel = id;
        _briefingInfo?.InitializationBriefing(config, save, false);
        SelectMission(id);
    }

    public override void StartMission(SCRBaseLevelConfig? config, ProgressCokies.Level? save)
    {
        // _idLevel is -1 when SelectedFirstMission found no level, and after closing the empty
        // _configs makes any id out of range.
        if (save == null || !save.isOpen || _idLevel < 0 || _idLevel >= _configs.Count)
            return;
        // A won level can be played again whatever the kill count says.
        if (!save.won && EndlessTournaments.CarKills(Game, _idTournament) < EndlessTournaments.NeedKills(Game, _idTournament, _idLevel))
            return;
        // Clearing comes first, so the mission and endless ids stored below are not exposed to it.
        CrossmenuController.ClearGlobalState(Game);
        if (config == null)
            Debug.LogError("Config null");
        save.newLevel = false;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "endless load tournament {0} level {1}", _idTournament, _idLevel));
        var contexts = Game.Contexts;
        contexts.global.ReplaceMissionAndSave(config, save);
        contexts.global.ReplaceEndless(_idTournament, _idLevel);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var contexts = Game.Contexts;
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.EndlessTournament, false);
        // Guarded because the player can go back without having started a level, when no endless
        // entry was stored here.
        if (contexts.global.hasEndless)
            contexts.global.RemoveEndless();
    }

    public override void CloseMission()
    {
        base.CloseMission();
        foreach (var widget in _initedRewards)
            widget.Active = false;
        // With the list empty, StartMission refuses every level until the map is opened again.
        _configs.Clear();
    }

    /// <summary>
    /// A reward between levels, once: a box opens on the chest screen, a basic reward is granted at once and then
    /// shown, a flag or skin is unlocked at once, and each is marked taken in the same step, so no window can lose it.
    /// </summary>
    public void ClickStandartReward(int id)
    {
        var record = EndlessTournaments.Record(Game, _idTournament);
        var box = record.GetRewardEndless(id);
        // A second click on the same reward ends here, because the taken mark is set before
        // anything is granted.
        if (!box.open || box.takeStandart)
            return;
        var tournament = EndlessTournaments.Info(Game, _idTournament)?.levelsTournament;
        if (tournament == null)
            return;
        // Read through the list once loaded, which the lookup by index alone would not load.
        _ = tournament.Rewards;
        var reward = tournament.GetReward(id);
        reward = SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, reward) ?? reward;
        // Must precede the switch: CloudSave runs SelectedFirstMission, which would otherwise find
        // this reward still waiting and offer it again.
        box.takeStandart = true;
        switch (reward.standartReward.reward)
        {
            case LevelBoxReward chest:
                // The taken mark is saved before the chest is handed over; CloudSave is passed
                // along as a callback instead of being called here.
                Game.Progress.Save();
                TournamentClaims.Chest(Game, chest.typeBox, CloudSave);
                break;
            case LevelBasicReward basic:
                // Items are granted before CloudSave runs, so the same save holds both the taken
                // mark and what it gave.
                foreach (var item in basic.items)
                    RewardsController.TakeReward(Game, item.reward, item.value, "win");
                _rewardPrototype?.Show(basic);
                CloudSave();
                break;
            case LevelCosmeticReward cosmetic:
                // A flag or a skin is the player's as it is marked taken, as on the career's maps.
                RewardsController.TakeCustomization(Game, cosmetic.reward, cosmetic.carID);
                CloudSave();
                break;
            default:
                CloudSave();
                break;
        }
        // The claimed widget is switched off in place, without laying the strip out again, so the
        // others keep their positions.
        foreach (var widget in _initedRewards)
        {
            if (widget.ID == id)
            {
                widget.Active = false;
                widget.InteractebleStandart = false;
            }
        }
    }

    private void CloudSave()
    {
        // Hidden first because SelectedFirstMission leaves the briefing alone when it finds
        // neither a reward nor a level, and the claimed reward's briefing would stay up.
        if (_briefingInfo != null)
            _briefingInfo.Active = false;
        _idLevel = SelectedFirstMission();
        Game.Progress.Save();
        Quillo.Progress.ServicesWrapper.SaveGame(Game);
    }
}
