using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The arena tournaments of the main menu: one card per car class, or, until any arena tournament has been started
/// or the tutorial's reward taken, only the tutorial tournament. A card opens its tournament's map of the day's
/// fights or pays the tournament's reward once.
/// </summary>
public class GUIArenaTournamentController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool TournamentDayPlay;
    }

    /// <summary>When on, every day counts as a play day (a testers' switch; the game never sets it).</summary>
    public static bool TournamentDayPlay
    {
        get => Held.TournamentDayPlay;
        set => Held.TournamentDayPlay = value;
    }

    private List<GUIArenaTournamentItem> _mainItems = new();
    private GUIArenaTutorialTournamentItem? _tutorialItem;
    private ITournamentRewardWindow? _reward;

    /// <summary>Hands the list the reward pop-up, the training arena's card and the cards of the classes in order.</summary>
    public void Setup(ITournamentRewardWindow reward, GUIArenaTutorialTournamentItem tutorialItem, IEnumerable<GUIArenaTournamentItem> mainItems)
    {
        _reward = reward ?? throw new ArgumentNullException(nameof(reward));
        _tutorialItem = tutorialItem ?? throw new ArgumentNullException(nameof(tutorialItem));
        _mainItems = new List<GUIArenaTournamentItem>(mainItems ?? throw new ArgumentNullException(nameof(mainItems)));
    }

    private int _selectedTournamentId;

    public IReadOnlyList<GUIArenaTournamentItem> MainItems => _mainItems;

    public GUIArenaTutorialTournamentItem? TutorialItem => _tutorialItem;

    /// <summary>
    /// A keyboard or pad player arrives on the first card's own button (Fight, or the reward to take), else on the
    /// first card control they can press (a lock that says why), never on the layout choice by the title.
    /// </summary>
    public override Selectable? DefaultSelection
    {
        get
        {
            if (_tutorialItem is { isActiveAndEnabled: true, MainButton: { } training })
                return training;
            foreach (var item in _mainItems)
                if (item.isActiveAndEnabled && item.MainButton is { } main)
                    return main;
            return GUITournamentControllerBase.FirstCardControl(this);
        }
    }

    protected override bool OffersFirstControl => false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            if (value && !was)
            {
                UpdateTournaments();
                ReInitializeTournaments();
            }
            base.ActiveWindow = value;
        }
    }

    public override void Init()
    {
        base.Init();
        for (var i = 0; i < _mainItems.Count; i++)
        {
            _mainItems[i].OnSelectLevel = SelectTournament;
            _mainItems[i].OnRewardSelect = SelectReward;
        }
        if (_tutorialItem != null)
        {
            _tutorialItem.OnSelectLevel = SelectTournament;
            _tutorialItem.OnRewardSelect = SelectReward;
        }
        UpdateTournaments();
    }

    /// <summary>The daily renewal of every configured tournament's run and of the tutorial's.</summary>
    public void UpdateTournaments()
    {
        if (!Game.Progress.IsOpen || SCRArenaMissionsConfig.Of(Game) is not { } missions)
            return;
        var arena = Game.Progress.ArenaData;
        for (var i = 0; i < missions.tournamentItems.Count; i++)
            arena.GetTournament(i).Reset();
        arena.GetTournament(GUIArenaTutorialTournamentItem.TutorialId).ResetTutorial();
    }

    /// <summary>Whether the main tournaments are shown rather than the tutorial one.</summary>
    public bool ShowsMainTournaments =>
        Game.Progress.ArenaData.TournamentStart || Game.Progress.ArenaData.tutorialItem.countTournamentComplete != 0;

    public void ReInitializeTournaments()
    {
        var shown = Game.Progress.ProgressData.raceTutorial;
        if (!shown.showArenaTournament)
            shown.showArenaTournament = true;
        var main = ShowsMainTournaments;
        if (_tutorialItem != null)
        {
            _tutorialItem.Active = !main;
            if (!main)
                _tutorialItem.Initialize();
        }
        for (var i = 0; i < _mainItems.Count; i++)
        {
            _mainItems[i].Active = main;
            if (main)
                _mainItems[i].Initialize(i);
        }
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var contexts = Game.Contexts;
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Crossmenu, false);
        if (contexts.global.hasMissionAndSave)
            contexts.global.RemoveMissionAndSave();
        if (contexts.global.hasArenaMission)
            contexts.global.RemoveArenaMission();
    }

    public void SelectTournament(int tournamentId)
    {
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedArenaTournament(tournamentId);
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.Arena, true);
    }

    /// <summary>
    /// The day's reward, once: a box opens on the chest screen, an ultimate card is granted at once and then shown.
    /// Either way the reward is the player's before any window can be closed.
    /// </summary>
    public void SelectReward(int tournamentId)
    {
        _selectedTournamentId = tournamentId;
        var record = Game.Progress.ArenaData.GetTournament(tournamentId);
        if (record.takeReward)
            return;
        record.takeReward = true;
        record.countTournamentComplete++;
        var missions = SCRArenaMissionsConfig.Of(Game);
        var config = tournamentId == GUIArenaTutorialTournamentItem.TutorialId ? missions?.tutorialArenaItem : missions?.GetTournament(tournamentId);
        if (record.isBoxReward)
        {
            Game.Progress.Save();
            TournamentClaims.Chest(Game, config?.idBoxNotBodykit ?? 0, ReInitializeTournaments);
        }
        else
        {
            RewardsController.TakeReward(Game, record.rewardType, 1, string.Empty);
            Game.Progress.Save();
            var shown = new LevelBasicReward();
            shown.AddReward(record.rewardType, 1);
            _reward?.Show(shown);
        }
        AnalyticsManager.LogEvent("Arena Tournament", "Complete", tournamentId == GUIArenaTutorialTournamentItem.TutorialId
            ? "tutorial_arena_complete"
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}", tournamentId + 1, record.countTournamentComplete));
        ReInitializeTournaments();
    }

    public int SelectedTournamentId => _selectedTournamentId;
}
