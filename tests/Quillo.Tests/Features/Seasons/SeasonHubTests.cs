/*
 * Drives the season hub inside the menu with the clock held at a fixed moment of a season. The
 * tests write the starting state straight into the saved season and shop progress, mostly before
 * OpenMissions, because the hub decides on opening what to offer; then they click its buttons and
 * read both the windows and the progress. Where something must happen only once, CloseHub and a
 * second OpenMissions check that it is not offered again.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The season hub of the menu on a day of the shipped calendar: paying reputation as season XP, and buying tickets.</summary>
public sealed class SeasonHubTests : MenuTest
{
    /// <summary>
    /// From noon on 10 March to noon on 31 March is 21 days, and 11 more hours reach the season's
    /// end at 23:00; the time-left test expects exactly that.
    /// </summary>
    private static readonly DateTime InsideSeason = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public SeasonHubTests()
    {
        // The clock is set before the menu opens, so that the menu comes up on the season's day.
        Engine.Clock = new ManualClock(InsideSeason);
        OpenMenu();
        // A player who has met the season: greeted and taught the tickets.
        var seasons = ProgressCokies.SeasonsData;
        seasons.showTicketTutorial = true;
        seasons.CurrentSeason.previewNewSeasonFirstOpen = true;
        // Every battle-pass reward so far has been announced.
        seasons.CurrentSeason.showLastLevelReward = int.MaxValue;
    }

    private static ProgressCokies.SeasonProgress Season => ProgressCokies.SeasonsData.CurrentSeason;

    /// <summary>
    /// Tests keep the first returned object and read it again after closing and reopening, so they
    /// rely on the hub reusing the same window.
    /// </summary>
    private GUISeasonGlobalTask OpenMissions()
    {
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.SeasonWindow, true);
        Frames(4);
        var missions = EngineObject.FindObjectOfType<GUISeasonGlobalTask>()!;
        Assert.True(missions.ActiveWindow, "the season hub did not open on the day's missions");
        return missions;
    }

    private void CloseHub()
    {
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(4);
    }

    [Fact]
    public void The_days_missions_show_the_time_the_season_has_left()
    {
        var missions = OpenMissions();
        var status = missions.GetComponentInChildren<GUISeasonStatusController>()!;
        Frames(2);
        // The third season ends on the last day of March at 23:00 UTC.
        Assert.Equal("21 days 11 hours", status._timeLeft!.text);
        Assert.True(status._timeLeft.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Reputation_earned_since_the_last_visit_is_paid_once_as_season_xp()
    {
        // The claim is the difference between what was earned and what was already shown: 100 - 40
        // = 60.
        Season.xpToday = 100;
        Season.showTodayXp = 40;
        var before = Season.totalSeasonXp;
        var missions = OpenMissions();
        var claim = missions._rewardWindow!;
        Assert.True(claim.gameObject.activeInHierarchy, "no claim for the reputation earned");
        Assert.Equal("+60", claim._value!.text);

        Click(claim._btnClaim);
        Assert.False(claim.gameObject.activeSelf);
        Assert.Equal(before + 60, Season.totalSeasonXp);
        // The shown figure has caught up with the earned one, so the next visit finds 100 - 100 =
        // 0 to pay.
        Assert.Equal(100, Season.showTodayXp);
        Assert.True(Contexts.ui.GetGroup(UiMatcher.UpdateBattlePassProgress).count > 0, "the battle pass was not told of the new XP");

        CloseHub();
        OpenMissions();
        Assert.False(missions._rewardWindow!.gameObject.activeSelf, "the same reputation was offered twice");
        Assert.Equal(before + 60, Season.totalSeasonXp);
    }

    [Fact]
    public void A_new_missions_badge_pays_its_xp_once_and_playing_without_a_ticket_offers_tickets()
    {
        var missions = OpenMissions();
        var cell = missions.Items[1];
        var before = Season.totalSeasonXp;
        Assert.True(cell._newMissionObject!.activeSelf);
        Click(cell._btnNew);
        var xp = SCRSeasonSettingConfig.Instance!.xpSelectMission;
        Assert.Equal(before + xp, Season.totalSeasonXp);
        Assert.False(cell._newMissionObject.activeSelf);
        // The badge is hidden by now, so its handler is called directly: it must itself refuse to
        // pay a second time.
        cell.NewMissionClick();
        Assert.Equal(before + xp, Season.totalSeasonXp);

        ProgressCokies.SeasonsData.countTickets = 0;
        Click(cell._btn);
        Assert.Equal(ETypeCrossmenu.SeasonWindow, State);
        Assert.True(missions._ticketWindowController!.gameObject.activeSelf, "no ticket offer when out of tickets");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(+7, true)]
    public void Buying_tickets_takes_the_price_in_tokens_only_when_the_player_has_it(int tokensOverPrice, bool bought)
    {
        var settings = SCRSeasonSettingConfig.Instance!;
        var price = settings.premTicketPricePurchase;
        var shop = ProgressCokies.ShopData;
        // Adds the difference that brings the balance to the price plus tokensOverPrice; the
        // amount may be negative. With -1 the player ends up one token short.
        shop.AddPrem(price + tokensOverPrice - shop.PremMoney, string.Empty);
        ProgressCokies.SeasonsData.countTickets = 0;
        var missions = OpenMissions();
        var window = missions._ticketWindowController!;
        window.Show();
        Frames(2);
        Click(window._btnBuyPrem);
        Assert.True(window._parentConfirmWindow!.activeSelf);
        Click(window._btnConfirmWindow);

        // The window closes whether or not the purchase went through; only the tickets and the
        // balance tell the two apart.
        Assert.False(window.gameObject.activeSelf);
        Assert.Equal(bought ? settings.countPurchaseTickets : 0, ProgressCokies.SeasonsData.countTickets);
        Assert.Equal(bought ? tokensOverPrice : price + tokensOverPrice, shop.PremMoney);
    }

    [Fact]
    public void A_battle_pass_level_opened_by_claimed_xp_is_announced_once_at_the_next_look_and_leads_to_the_battle_pass()
    {
        var pass = Quillo.Features.BattlePass.BattlePassProgress.Current;
        // A level that needs no XP would be open from the start, so the first one with a threshold
        // and a free reward is taken.
        var level = pass.Config.levels.First(l => l.needXP > 0 && l.freeReward.isEnable);
        Season.totalSeasonXp = 0;
        // Undoes the constructor's int.MaxValue, which counts every level as announced and would
        // keep the notice from showing.
        Season.showLastLevelReward = 0;
        Season.showTodayXp = 0;
        Season.xpToday = level.needXP;

        // The XP claim comes first; the level it opens is announced at the next look.
        var missions = OpenMissions();
        var notice = missions._newRewardComplete!;
        Assert.False(notice.gameObject.activeSelf);
        Click(missions._rewardWindow!._btnClaim);
        Assert.False(notice.gameObject.activeSelf);
        CloseHub();
        OpenMissions();
        Assert.True(notice.gameObject.activeInHierarchy, "the battle-pass level the XP opened was not announced");
        // The announced mark has reached this level, which keeps the notice down on the third
        // visit.
        Assert.True(Season.showLastLevelReward >= level.id);
        // The season screen's own battle pass tab shows it.
        Click(notice._battlePassBtn);
        Assert.False(notice.gameObject.activeSelf);
        Assert.Equal(ETypeCrossmenu.SeasonWindow, State);
        var tabs = EngineObject.FindObjectsOfType<GUIMultiplayerTabsController>().Single(t => t.gameObject.activeInHierarchy);
        Assert.Equal(GUIMultiplayerTabsController.Tabs.rewards, tabs.Shown);
        // The notice switches tabs within the season screen: the menu state stays SeasonWindow
        // while the missions give way to the rewards.
        Assert.True(tabs._rewardsWindow!.gameObject.activeInHierarchy && !missions.gameObject.activeInHierarchy);

        CloseHub();
        OpenMissions();
        Assert.False(notice.gameObject.activeSelf, "the same reward was announced twice");
    }
}
