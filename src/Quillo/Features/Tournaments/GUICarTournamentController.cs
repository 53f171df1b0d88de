using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The car tournaments: the endless tournaments as one list, a card per tournament made from a template when the
/// layout has too few, the open ones first by progress, the finished ones last. A finished tournament's card pays
/// its chest and XP once and moves to the finished group.
/// </summary>
public class GUICarTournamentController : GUIEndlessTournamentController
{
    private QuilloGame Game => QuilloGame.Of(this);

    private Func<GUITournamentItemBase>? _prototype;

    /// <summary>Hands the list the maker of a further card, for tournaments past the cards built with it.</summary>
    public void Setup(Func<GUITournamentItemBase> prototype) =>
        _prototype = prototype ?? throw new ArgumentNullException(nameof(prototype));

    private readonly List<GUITournamentItemBase> _openTournaments = new();
    private readonly List<GUITournamentItemBase> _closeTournaments = new();

    public override void InitializationItems()
    {
        var ui = Game.Contexts.ui;
        var shown = Game.Progress.ProgressData.raceTutorial;
        if (!shown.showEndlessTournament)
            shown.showEndlessTournament = true;
        ui.CreateEntity().isEndlessClick = true;
        _openTournaments.Clear();
        _closeTournaments.Clear();
        for (var i = 0; i < EndlessTournaments.Count(Game); i++)
        {
            if (i >= _items.Count)
            {
                var made = _prototype?.Invoke();
                if (made == null)
                    break;
                _items.Add(made);
            }
            var item = _items[i];
            Wire(item, i);
            if (item.OpenTournament)
                _openTournaments.Add(item);
            else if (item.TournamentComplete)
                _closeTournaments.Add(item);
        }
        // Stable, so open tournaments of equal progress keep their table order.
        var sorted = new List<GUITournamentItemBase>(_openTournaments);
        for (var i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].Progress < item.Progress)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
        _openTournaments.Clear();
        _openTournaments.AddRange(sorted);
        for (var k = 0; k < _openTournaments.Count; k++)
            _openTournaments[k].transform.SetSiblingIndex(k);
        foreach (var item in _closeTournaments)
            item.transform.SetAsLastSibling();
        XpInitialization();
    }

    public IReadOnlyList<GUITournamentItemBase> OpenTournaments => _openTournaments;

    public override void ClickReward(int idReward)
    {
        if (idReward < 0 || idReward >= _items.Count || !EndlessTournaments.BoxCompleteReward(Game, idReward))
            return;
        PayCompletion(Game, idReward);
        var item = _items[idReward];
        item.InteractebleReward = item.BoxCompleteReward;
        item.Initialization(idReward);
        InitializationItems();
        Game.Contexts.ui.CreateEntity().isEndlessClick = true;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        Game.Contexts.ui.CreateEntity().isEndlessClick = false;
    }
}
