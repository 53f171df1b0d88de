using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The daily tournaments of the main menu, one card per car class. The daily reset runs each time the window
/// opens or closes; a card opens its tournament's map of today's levels, or, with every level won, pays the day's
/// box and its XP once.
/// </summary>
public class GUIDailyTournamentController : GUITournamentControllerBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Shows a prize granted without a chest (the limited tournament's blueprint).</summary>
    private ITournamentRewardWindow? _reward;

    /// <summary>Hands the list the pop-up that shows a prize granted without a chest (none: such a prize shows nothing).</summary>
    public void Setup(ITournamentRewardWindow? reward) => _reward = reward;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            ResetAndInitializationTournament(Game);
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                Game.Contexts.ui.CreateEntity().isDailyMissionClick = true;
        }
    }

    /// <summary>Makes a record for every configured tournament, then renews those whose reset time has come.</summary>
    public static void ResetAndInitializationTournament(QuilloGame game)
    {
        if (!game.Progress.IsOpen)
            return;
        var daily = game.Progress.DailyTournamentsData;
        var count = SCRDailyTournaments.Of(game)?.NumberOfTournaments ?? 0;
        if (daily.tournament.Count < count)
        {
            for (var i = 0; i < count; i++)
                daily.GetTournament(i);
        }
        daily.Reset();
    }

    public override void Init()
    {
        base.Init();
        DeactiveItems();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var ui = Game.Contexts.ui;
        if (ui.hasSelectedDayliTournament)
            ui.RemoveSelectedDayliTournament();
        ui.CreateEntity().isDailyMissionClick = false;
    }

    public override void InitializationItems()
    {
        var shown = Game.Progress.ProgressData.raceTutorial;
        if (!shown.showDayliTournament)
            shown.showDayliTournament = true;
        base.InitializationItems();
        for (var i = 0; i < _items.Count; i++)
        {
            var taken = Game.Progress.DailyTournamentsData.GetTournament(i).takeReward;
            _items[i].DisableAllElements = !taken;
            _items[i].ActiveResetTimer = taken;
        }
    }

    public override void XpInitialization()
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i].ChangeXp(SCRDailyTournaments.Of(Game)?.GetTournament(i)?.TodayMission()?.Xp ?? 0);
    }

    public override void ClickTournament(int idMission)
    {
        if (idMission < 0 || idMission >= _items.Count)
            return;
        if (_items[idMission].BoxCompleteReward)
        {
            ClickReward(idMission);
            return;
        }
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedDayliTournament(idMission);
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.DailyTournamentMission, true);
    }

    /// <summary>The day's box and XP, once: the box opens on the chest screen, the XP is the player's at once.</summary>
    public override void ClickReward(int idReward)
    {
        if (idReward < 0 || idReward >= _items.Count || !_items[idReward].BoxCompleteReward)
            return;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Click to box tournament {0}", idReward));
        var mission = SCRDailyTournaments.Of(Game)?.GetTournament(idReward)?.TodayMission();
        var record = Game.Progress.DailyTournamentsData.GetTournament(idReward);
        record.takeReward = true;
        TournamentClaims.AddPlayerXp(Game, mission?.Xp ?? 0);
        var item = _items[idReward];
        item.DisableAllElements = false;
        item.ActiveResetTimer = true;
        item.Initialization(idReward);
        if (item is GUIDailyTournamentItem daily)
            daily.FlashClaim();
        TournamentClaims.Completed(Game);
        if (idReward == GUIDailyLimitedTournamentItem.LimitedId && !GUIDailyLimitedTournamentItem.PaysBox(Game))
        {
            // Until car 12 is fully upgraded the limited tournament pays one of its blueprints: granted, saved, shown.
            RewardsController.TakeReward(Game, ETypeRewards.blueprint_A5_12_4, 1, string.Empty);
            Game.Progress.Save();
            var shown = new LevelBasicReward();
            shown.AddReward(ETypeRewards.blueprint_A5_12_4, 1);
            _reward?.Show(shown);
        }
        else if (mission != null)
        {
            TournamentClaims.Chest(Game, mission.ChestId);
        }
    }
}
