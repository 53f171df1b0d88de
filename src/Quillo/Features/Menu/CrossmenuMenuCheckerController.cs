using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Achievements;
using ETypeItem = Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Works out where the menu has something for the player (a new mission, a reward to claim, the shop's free box) and
/// sets the mark flags the menu's red dots listen to: one check a frame in turn, and a check at once when the player
/// acts where it looks.
/// </summary>
public sealed class CrossmenuMenuCheckerController : Behaviour, IAnyAchievementClaimListener, IAnyMainMissionClickListener,
    IAnyMainMissionClickRemovedListener, IAnyDailyMissionClickListener, IAnyDailyMissionClickRemovedListener, IAnyShopUpdateListener,
    IAnyArenaMissionClickListener, IAnyArenaMissionClickRemovedListener, IAnyEndlessClickListener, IAnyEndlessClickRemovedListener,
    IAnyRankRewardClaimListener, IAnyRankRewardClaimRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The car classes, one daily tournament each.</summary>
    public const int CAR_CLASS = 3;

    public const int Checks = 8;

    private int _order;
    private DateTime _now;
    private UiEntity? _listener;

    private UiContext Ui => Game.Contexts.ui;

    private static int Level(QuilloGame game) => game.Progress.ProgressData.PlayerLvl;

    protected override void Start()
    {
        _listener = Ui.CreateEntity();
        _listener.AddAnyAchievementClaimListener(this);
        _listener.AddAnyMainMissionClickListener(this);
        _listener.AddAnyMainMissionClickRemovedListener(this);
        _listener.AddAnyDailyMissionClickListener(this);
        _listener.AddAnyDailyMissionClickRemovedListener(this);
        _listener.AddAnyShopUpdateListener(this);
        _listener.AddAnyArenaMissionClickListener(this);
        _listener.AddAnyArenaMissionClickRemovedListener(this);
        _listener.AddAnyEndlessClickListener(this);
        _listener.AddAnyEndlessClickRemovedListener(this);
        _listener.AddAnyRankRewardClaimListener(this);
        _listener.AddAnyRankRewardClaimRemovedListener(this);
        StartCoroutine(FirstCheck());
    }

    private IEnumerator FirstCheck()
    {
        yield return null;
        CheckAllMarker();
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void Update()
    {
        if (!Game.Progress.IsOpen)
            return;
        _now = Game.Progress.Clock.LocalNow;
        Run(_order);
        _order = (_order + 1) % Checks;
    }

    public void CheckAllMarker()
    {
        if (!Game.Progress.IsOpen)
            return;
        _now = Game.Progress.Clock.LocalNow;
        for (var i = 0; i < Checks; i++)
            Run(i);
    }

    // A flag is written only when it changes: the markers hear one event per change.
    private void Run(int check)
    {
        var ui = Ui;
        bool wanted;
        switch (check)
        {
            case 0: if (ui.isMainMissionActive != (wanted = CheckMainMission(Game))) ui.isMainMissionActive = wanted; break;
            case 1: if (ui.isDailyTournament != (wanted = CheckDailyTournament(Game))) ui.isDailyTournament = wanted; break;
            case 2: if (ui.isAchievementActive != (wanted = CheckAchievement(Game))) ui.isAchievementActive = wanted; break;
            case 3: if (ui.isShopFreeRewardAvailable != (wanted = CheckFreeShopReward)) ui.isShopFreeRewardAvailable = wanted; break;
            case 4: if (ui.isArenaActive != (wanted = CheckArenaTask(Game))) ui.isArenaActive = wanted; break;
            case 5: if (ui.isEndlessActive != (wanted = CheckEndlessTasks(Game))) ui.isEndlessActive = wanted; break;
            case 6: if (ui.isRankRewardActive != (wanted = CheckRankReward(Game))) ui.isRankRewardActive = wanted; break;
            case 7: if (ui.isEventMissionActive != (wanted = IsSeasonEventContentAvailable(Game))) ui.isEventMissionActive = wanted; break;
        }
    }

    private static bool Reached(QuilloGame game, ETypeItem item) => Level(game) >= (SCRGameConfig.Of(game)?.NeedLevelBlockCrossmenu(item) ?? 0);

    /// <summary>A career mission of an open chapter not seen yet.</summary>
    public static bool CheckMainMission(QuilloGame game)
    {
        var config = SCRMainMissionConfig.Of(game);
        if (config == null)
            return false;
        var level = Level(game);
        // Stage by stage rather than through the list of all chapters: this runs every few frames on the menu.
        foreach (var stage in config.chapterMissionPack)
        {
            foreach (var item in stage.careerItems)
            {
                if (item.chapterType != SCRMainMissionConfig.ETypeChapter.careerChapter || item.chapterConfig is not { } chapter || chapter.needPlayLevel > level)
                    continue;
                foreach (var mission in chapter.missions)
                    if (game.Progress.MainMissionsData.GetLevel(mission.idMission).newLevel)
                        return true;
            }
        }
        return false;
    }

    /// <summary>A daily tournament of a class the player has a car of has a new level open or its box to take.</summary>
    public static bool CheckDailyTournament(QuilloGame game)
    {
        if (!game.Progress.ProgressData.raceTutorial.showDayliTournament || !Reached(game, ETypeItem.DailyTask))
            return false;
        for (var carClass = 0; carClass < CAR_CLASS; carClass++)
        {
            if (!game.Progress.CarsData.HasOpenClassCar(carClass))
                continue;
            var tournament = game.Progress.DailyTournamentsData.GetTournament(carClass);
            if (!tournament.takeReward)
                return true;
            foreach (var level in tournament.levels.levels)
                if (level.isOpen && level.newLevel)
                    return true;
        }
        return false;
    }

    /// <summary>An achievement level, a login day or a daily task (or the day's prize) to claim.</summary>
    public static bool CheckAchievement(QuilloGame game) =>
        AchievementClaims.AchievementWaiting(game) || AchievementClaims.DailyRewardWaiting(game) || AchievementClaims.DailyTaskWaiting(game);

    /// <summary>The shop's free box is due.</summary>
    public bool CheckFreeShopReward
    {
        get
        {
            var free = Game.Progress.RefreshData.freeRewards;
            return !free.UseAll && _now >= free.timeShowBox;
        }
    }

    /// <summary>The first arena fight is still to come, or today's arena has a new level open.</summary>
    public static bool CheckArenaTask(QuilloGame game)
    {
        if (!game.Progress.ProgressData.raceTutorial.showArenaTournament || !Reached(game, ETypeItem.Arena))
            return false;
        var arena = game.Progress.ArenaData;
        if (!arena.TournamentStart && arena.tutorialItem.countTournamentComplete == 0)
            return true;
        foreach (var tournament in arena.tournamentItems)
            foreach (var level in tournament.levels)
                if (level.isOpen && level.newLevel)
                    return true;
        return false;
    }

    /// <summary>An endless road of an owned car has a new level open or its reward to take.</summary>
    public static bool CheckEndlessTasks(QuilloGame game)
    {
        if (!game.Progress.ProgressData.raceTutorial.showEndlessTournament || !Reached(game, ETypeItem.Endless))
            return false;
        var infos = SCRDidovaGenerationInfoConfig.Of(game)?.info;
        var saved = game.Progress.EndlessLevelsData.tournament;
        for (var i = 0; i < saved.Count; i++)
        {
            if (infos == null || i >= infos.Count || !game.Progress.CarsData.GetCar(infos[i].idCar).IsOpen)
                continue;
            if (!saved[i].takeReward)
                return true;
            foreach (var level in saved[i].levels)
                if (level.levelsSave.isOpen && level.levelsSave.newLevel)
                    return true;
        }
        return false;
    }

    /// <summary>A rank reward below the player's level not taken yet (rank 0's from level 2).</summary>
    public static bool CheckRankReward(QuilloGame game)
    {
        var count = SCRLevelRewardConfig.Of(game).items.Count;
        var level = Level(game);
        for (var i = 0; i < count && i + 1 < level; i++)
            if (!game.Progress.RankRewardsData.GetItem(i).takeStandart)
                return true;
        return false;
    }

    /// <summary>A career event open and not started, or a started one with a mission of its days not won.</summary>
    public static bool IsSeasonEventContentAvailable(QuilloGame game) => IsEventMissionsAvailable(game);

    public static bool IsEventMissionsAvailable(QuilloGame game)
    {
        var config = SCREventsConfig.Of(game);
        if (config == null)
            return false;
        foreach (var chapter in config.chapterItems)
        {
            var save = game.Progress.ChapterEventsData.GetEvent(chapter.idChapter);
            if (!save.isStarted)
            {
                if (Helper.GameEventOpen(game, chapter))
                    return true;
                continue;
            }
            foreach (var level in save.levels)
                if (level.save.isOpen && !level.save.won)
                    return true;
        }
        return false;
    }

    public void OnAnyAchievementClaim(UiEntity entity) => Run(2);
    public void OnAnyMainMissionClick(UiEntity entity) => Run(0);
    public void OnAnyMainMissionClickRemoved(UiEntity entity) => Run(0);
    public void OnAnyDailyMissionClick(UiEntity entity) => Run(1);
    public void OnAnyDailyMissionClickRemoved(UiEntity entity) => Run(1);
    public void OnAnyShopUpdate(UiEntity entity) => Run(3);
    public void OnAnyArenaMissionClick(UiEntity entity) => Run(4);
    public void OnAnyArenaMissionClickRemoved(UiEntity entity) => Run(4);
    public void OnAnyEndlessClick(UiEntity entity) => Run(5);
    public void OnAnyEndlessClickRemoved(UiEntity entity) => Run(5);
    public void OnAnyRankRewardClaim(UiEntity entity) => Run(6);
    public void OnAnyRankRewardClaimRemoved(UiEntity entity) => CheckAllMarker();
}
