/*
 * Maps hub states to deferred window builders, so that the code which assembles the hub can walk
 * one table instead of knowing the separate areas. Reading the table builds nothing: a window
 * comes into being only when a row's delegate is called with a MenuBuild, which supplies the
 * screens parent, canvas, bar and exit action that the builders draw on. The delegates are static
 * lambdas and capture nothing, so all they work with comes from that argument or from static
 * members, and calling one again runs its builder again. A row holds just a state and a builder,
 * so whether a state is modal has to be decided outside this table.
 */
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.BattlePass;
using Quillo.Features.Rank;
using Quillo.Features.Tournaments;
using Quillo.Features.Menu;
using Quillo.Features.Achievements;
using Quillo.Features.Career;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Menu;

/// <summary>
/// The hub's windows, one row per state: the state and the builder of the window shown for it. A state that the
/// shop, settings, battle pass and VIP open over the screen behind is a modal one (they keep that screen). Each
/// area builds its window in its own file; a row changes only where that area's window comes from.
/// </summary>
public static class CrossmenuWindows
{
    /// <summary>One hub state and the builder of its window; a builder may return null to leave the state without one.</summary>
    public sealed record Row(ETypeCrossmenu State, Func<MenuBuild, GUIModalWindow?> Build);

    /// <summary>
    /// The list is created once, when the type is initialised, and the same instance is returned on
    /// each read. Each state has one row here; nothing checks for duplicates, so keep it that way
    /// when adding one. Go by the builder called, not by the state's name: EndlessTournament builds
    /// CarList, while Tournament builds EndlessList, and DailyTask gets a TabRedirect carrying the
    /// DailyTask tab rather than a screen builder of its own. Nested calls run first, as arguments:
    /// the Garage row makes its Backdrop before the window, and the ArenaController,
    /// DailyTournament, EndlessMap and RankReward rows obtain TournamentWindows.Reward for the
    /// canvas before their screen is built.
    /// </summary>
    public static IReadOnlyList<Row> Rows { get; } =
    [
        new(ETypeCrossmenu.Crossmenu, static m => MainPanelBuilder.Build(m.Screens, m.Exit, m.Bar)),
        new(ETypeCrossmenu.Map, static m => ChapterSelectionBuilder.Build(m)),
        new(ETypeCrossmenu.MainMission, static m => CareerBuilder.Build(m)),
        new(ETypeCrossmenu.ChapterMissions, static m => CrossmenuScene.ChapterMap(m.Screens, m.Canvas)),
        new(ETypeCrossmenu.Garage, static m => Quillo.Features.Garage.GarageWindow.Build(m.Screens, Quillo.Features.Garage.GarageWindow.Backdrop(m.Canvas, m.Screens), m.Bar)),
        new(ETypeCrossmenu.Setting, static m => Quillo.Features.Settings.SettingsMenu.Build(m.Screens)),
        new(ETypeCrossmenu.SettingPages, static m => Quillo.Features.Settings.SettingsPagesBuilder.Build(m.Screens)),
        new(ETypeCrossmenu.DailyTask, static m => AchievementsBuilder.TabRedirect(m, ETypeCrossmenu.DailyTask, Quillo.Features.Achievements.GUIAchievementLoader.ETypeAchievementWindow.DailyTask)),
        new(ETypeCrossmenu.Achievement, static m => AchievementsBuilder.Build(m)),
        new(ETypeCrossmenu.LvlUp, static m => LevelUpBuilder.Build(m)),
        new(ETypeCrossmenu.WeekReward, static m => DailyRewardsBuilder.Build(m)),
        new(ETypeCrossmenu.CrossmenuRotation, static m => ShowcaseBuilder.FullScreen(m)),
        new(ETypeCrossmenu.CareerEventWindow, static m => CareerEventsBuilder.Build(m)),
        new(ETypeCrossmenu.CloudSave, static m => Quillo.Features.Settings.CloudWindowsBuilder.Hub(m)),
        new(ETypeCrossmenu.SeasonWindow, static m => Quillo.Features.Seasons.SeasonHubBuilder.Build(m)),
        new(ETypeCrossmenu.Events, static m => Quillo.Features.Seasons.EventScreensBuilder.Events(m)),
        new(ETypeCrossmenu.EventsInside, static m => Quillo.Features.Seasons.EventScreensBuilder.Inside(m)),
        new(ETypeCrossmenu.EventsInsideOneDay, static m => Quillo.Features.Seasons.EventScreensBuilder.InsideOneDay(m)),
        new(ETypeCrossmenu.EventShop, static m => Quillo.Features.Seasons.EventScreensBuilder.Shop(m)),
        new(ETypeCrossmenu.Vip, static m => Quillo.Features.Vip.VipWindowsBuilder.BuildWindow(m)),
        new(ETypeCrossmenu.SpecialOffer, static m => Quillo.Features.Offers.OfferWindowsBuilder.SpecialOffer(m)),
        new(ETypeCrossmenu.AdsWindow, static m => Quillo.Features.Offers.OfferWindowsBuilder.AdsWindow(m)),
        new(ETypeCrossmenu.RateUs, static m => Quillo.Features.Rate.RateUsBuilder.Build(m)),
        new(ETypeCrossmenu.CarNerf, static m => Quillo.Features.Garage.CarNerfWindowBuilder.Build(m)),
        new(ETypeCrossmenu.ArenaController, static m => TournamentWindows.ArenaList(m.Screens, TournamentWindows.Reward(m.Canvas))),
        new(ETypeCrossmenu.Arena, static m => TournamentWindows.ArenaMap(m.Screens)),
        new(ETypeCrossmenu.DailyTournament, static m => TournamentWindows.DailyList(m.Screens, TournamentWindows.Reward(m.Canvas))),
        new(ETypeCrossmenu.DailyTournamentMission, static m => TournamentWindows.DailyMap(m.Screens)),
        new(ETypeCrossmenu.EndlessTournament, static m => TournamentWindows.CarList(m.Screens)),
        new(ETypeCrossmenu.Tournament, static m => TournamentWindows.EndlessList(m.Screens)),
        new(ETypeCrossmenu.EndlessMap, static m => TournamentWindows.EndlessMap(m.Screens, TournamentWindows.Reward(m.Canvas))),
        new(ETypeCrossmenu.RankReward, static m => RankRewardScreen.Build(m.Screens, m.Canvas, TournamentWindows.Reward(m.Canvas), NotEnoughCrystals.Menu)),
        new(ETypeCrossmenu.BattlePass, static m => BattlePassScreenBuilder.BuildWindow(m.Screens, NotEnoughCrystals.Menu)),
        new(ETypeCrossmenu.Shop, static m => Quillo.Features.Shop.ShopMenuWindow.Build(m)),
    ];
}
