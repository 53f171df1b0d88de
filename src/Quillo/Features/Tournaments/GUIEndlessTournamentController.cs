using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The endless tournaments of the main menu, one card per tournament of the generation table. A card opens its
/// tournament's map or, when it is finished, pays its completion chest and XP once and generates the tournament
/// anew, so it starts over with new levels.
/// </summary>
public class GUIEndlessTournamentController : GUITournamentControllerBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public override void Init()
    {
        base.Init();
        DeactiveItems();
    }

    public override void XpInitialization()
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i].ChangeXp(EndlessTournaments.Info(Game, i)?.tournamentXp ?? 0);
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
        if (!EndlessTournaments.CarOpen(Game, idMission))
            return;
        Open(idMission);
    }

    /// <summary>Remembers the chosen tournament and shows its map.</summary>
    public void Open(int idTournament)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Click tournament {0}", idTournament));
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedEndlessTournament(idTournament);
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.EndlessMap, true);
    }

    public override void ClickReward(int idReward)
    {
        if (idReward < 0 || idReward >= _items.Count || !EndlessTournaments.BoxCompleteReward(Game, idReward))
            return;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "click reward {0}", idReward));
        PayCompletion(Game, idReward);
        _items[idReward].InteractebleReward = false;
        Game.Progress.ResetEndlessTournament(idReward);
        Game.Progress.Save();
        _items[idReward].Initialization(idReward);
    }

    /// <summary>The completion chest, opened on the chest screen, and the tournament's XP; marked taken first.</summary>
    public static void PayCompletion(QuilloGame game, int idTournament)
    {
        var info = EndlessTournaments.Info(game, idTournament);
        EndlessTournaments.Record(game, idTournament).takeReward = true;
        TournamentClaims.AddPlayerXp(game, info?.tournamentXp ?? 0);
        TournamentClaims.Completed(game);
        TournamentClaims.Chest(game, info?.reward.typeBox ?? 0);
    }
}
