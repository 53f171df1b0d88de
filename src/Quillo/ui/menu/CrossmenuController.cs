/*
 * Names the main-menu windows for Helper.ChangeCrossmenuState, which callers such as
 * GUICrossmenuSelected, GUILevelUp and the chapter windows use to switch between them. The values
 * are written out, 0 to 31 without gaps, so reordering the lines changes nothing, while a new
 * member needs an unused number.
 */
namespace Quillo.Ui.Menu;

public class CrossmenuController
{
    /// <summary>The main-menu windows.</summary>
    public enum ETypeCrossmenu
    {
        Map = 0,
        Garage = 1,
        Shop = 2,
        DailyTask = 3,
        Crossmenu = 4,
        Tournament = 5,
        MainMission = 6,
        DailyTournament = 7,
        DailyTournamentMission = 8,
        Arena = 9,
        EndlessTournament = 10,
        Achievement = 11,
        EndlessMap = 12,
        Setting = 13,
        RateUs = 14,
        CloudSave = 15,
        LvlUp = 16,
        WeekReward = 17,
        CrossmenuRotation = 18,
        RankReward = 19,
        SpecialOffer = 20,
        AdsWindow = 21,
        ArenaController = 22,
        ChapterMissions = 23,
        CareerEventWindow = 24,
        SeasonWindow = 25,
        BattlePass = 26,
        Vip = 27,
        Events = 28,
        EventsInside = 29,
        EventShop = 30,
        EventsInsideOneDay = 31,
    }
}
