using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Achievements;
using ETypeItem = Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu;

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
    /// <summary>The car classes, one daily tournament each.</summary>
    public const int CAR_CLASS = 3;

    public const int Checks = 8;

    private int _order;
    private DateTime _now;
    private UiEntity? _listener;

    private static UiContext Ui => global::Contexts.sharedInstance.ui;

    private static int Level => ProgressCokies.ProgressData.PlayerLvl;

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
        if (!ProgressCokies.IsOpen)
            return;
        _now = ProgressCokies.Clock.LocalNow;
        Run(_order);
        _order = (_order + 1) % Checks;
    }

    public void CheckAllMarker()
    {
        if (!ProgressCokies.IsOpen)
            return;
        _now = ProgressCokies.Clock.LocalNow;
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
            case 0: if (ui.isMainMissionActive != (wanted = CheckMainMission)) ui.isMainMissionActive = wanted; break;
            case 1: if (ui.isDailyTournament != (wanted = CheckDailyTournament)) ui.isDailyTournament = wanted; break;
            case 2: if (ui.isAchievementActive != (wanted = CheckAchievement)) ui.isAchievementActive = wanted; break;
            case 3: if (ui.isShopFreeRewardAvailable != (wanted = CheckFreeShopReward)) ui.isShopFreeRewardAvailable = wanted; break;
            case 4: if (ui.isArenaActive != (wanted = CheckArenaTask)) ui.isArenaActive = wanted; break;
            case 5: if (ui.isEndlessActive != (wanted = CheckEndlessTasks)) ui.isEndlessActive = wanted; break;
            case 6: if (ui.isRankRewardActive != (wanted = CheckRankReward)) ui.isRankRewardActive = wanted; break;
            case 7: if (ui.isEventMissionActive != (wanted = IsSeasonEventContentAvailable)) ui.isEventMissionActive = wanted; break;
        }
    }

    private static bool Reached(ETypeItem item) => Level >= (SCRGameConfig.Instance?.NeedLevelBlockCrossmenu(item) ?? 0);

    /// <summary>A career mission of an open chapter not seen yet.</summary>
    public static bool CheckMainMission
    {
        get
        {
            var config = SCRMainMissionConfig.Instance;
            if (config == null)
                return false;
            var level = Level;
            // Stage by stage rather than through the list of all chapters: this runs every few frames on the menu.
            foreach (var stage in config.chapterMissionPack)
            {
                foreach (var item in stage.careerItems)
                {
                    if (item.chapterType != SCRMainMissionConfig.ETypeChapter.careerChapter || item.chapterConfig is not { } chapter || chapter.needPlayLevel > level)
                        continue;
                    foreach (var mission in chapter.missions)
                        if (ProgressCokies.MainMissionsData.GetLevel(mission.idMission).newLevel)
                            return true;
                }
            }
            return false;
        }
    }

    /// <summary>A daily tournament of a class the player has a car of has a new level open or its box to take.</summary>
    public static bool CheckDailyTournament
    {
        get
        {
            if (!ProgressCokies.ProgressData.raceTutorial.showDayliTournament || !Reached(ETypeItem.DailyTask))
                return false;
            for (var carClass = 0; carClass < CAR_CLASS; carClass++)
            {
                if (!ProgressCokies.CarsData.HasOpenClassCar(carClass))
                    continue;
                var tournament = ProgressCokies.DailyTournamentsData.GetTournament(carClass);
                if (!tournament.takeReward)
                    return true;
                foreach (var level in tournament.levels.levels)
                    if (level.isOpen && level.newLevel)
                        return true;
            }
            return false;
        }
    }

    /// <summary>An achievement level, a login day or a daily task (or the day's prize) to claim.</summary>
    public static bool CheckAchievement =>
        AchievementClaims.AchievementWaiting(Quillo.Game.QuilloGame.Current) || AchievementClaims.DailyRewardWaiting(Quillo.Game.QuilloGame.Current) || AchievementClaims.DailyTaskWaiting(Quillo.Game.QuilloGame.Current);

    /// <summary>The shop's free box is due.</summary>
    public bool CheckFreeShopReward
    {
        get
        {
            var free = ProgressCokies.RefreshData.freeRewards;
            return !free.UseAll && _now >= free.timeShowBox;
        }
    }

    /// <summary>The first arena fight is still to come, or today's arena has a new level open.</summary>
    public static bool CheckArenaTask
    {
        get
        {
            if (!ProgressCokies.ProgressData.raceTutorial.showArenaTournament || !Reached(ETypeItem.Arena))
                return false;
            var arena = ProgressCokies.ArenaData;
            if (!arena.TournamentStart && arena.tutorialItem.countTournamentComplete == 0)
                return true;
            foreach (var tournament in arena.tournamentItems)
                foreach (var level in tournament.levels)
                    if (level.isOpen && level.newLevel)
                        return true;
            return false;
        }
    }

    /// <summary>An endless road of an owned car has a new level open or its reward to take.</summary>
    public static bool CheckEndlessTasks
    {
        get
        {
            if (!ProgressCokies.ProgressData.raceTutorial.showEndlessTournament || !Reached(ETypeItem.Endless))
                return false;
            var infos = SCRDidovaGenerationInfoConfig.Instance?.info;
            var saved = ProgressCokies.EndlessLevelsData.tournament;
            for (var i = 0; i < saved.Count; i++)
            {
                if (infos == null || i >= infos.Count || !ProgressCokies.CarsData.GetCar(infos[i].idCar).IsOpen)
                    continue;
                if (!saved[i].takeReward)
                    return true;
                foreach (var level in saved[i].levels)
                    if (level.levelsSave.isOpen && level.levelsSave.newLevel)
                        return true;
            }
            return false;
        }
    }

    /// <summary>A rank reward below the player's level not taken yet (rank 0's from level 2).</summary>
    public static bool CheckRankReward
    {
        get
        {
            var count = SCRLevelRewardConfig.Instance.items.Count;
            var level = Level;
            for (var i = 0; i < count && i + 1 < level; i++)
                if (!ProgressCokies.RankRewardsData.GetItem(i).takeStandart)
                    return true;
            return false;
        }
    }

    /// <summary>A career event open and not started, or a started one with a mission of its days not won.</summary>
    public static bool IsSeasonEventContentAvailable => IsEventMissionsAvailable();

    public static bool IsEventMissionsAvailable()
    {
        var config = SCREventsConfig.Instance;
        if (config == null)
            return false;
        foreach (var chapter in config.chapterItems)
        {
            var save = ProgressCokies.ChapterEventsData.GetEvent(chapter.idChapter);
            if (!save.isStarted)
            {
                if (Helper.GameEventOpen(chapter))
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
