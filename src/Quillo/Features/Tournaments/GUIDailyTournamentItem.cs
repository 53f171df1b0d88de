using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// A daily tournament's card: today's progress over the day's levels, the box the day pays and its XP, the
/// player's place on today's board, and the time to the next reset. When every level is won it offers the box.
/// </summary>
public class GUIDailyTournamentItem : GUITournamentItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    private Text? _globalCompleteTimer;
    private SceneObject? _parentTimer;
    private SceneObject? _disableObject;
    private Text? _place;

    /// <summary>One mark per level of the day, shown for the levels won (lit one a frame as the card shows).</summary>
    public List<Image> _levelMarks { get; private set; } = new();

    /// <summary>The flash over the card as its box is taken; it goes by itself once played.</summary>
    public SceneObject? _claimFlash { get; private set; }

    /// <summary>
    /// Hands the card its common parts and its own: what a locked card hides, the player's place, the time to the
    /// next races (with its holder), the time to the reset once all is won (with its holder), the level marks and
    /// the flash played as the box is taken.
    /// </summary>
    public void Setup(TournamentCardParts parts, SceneObject disableObject, Text place, SceneObject timeParent, Text timer,
        SceneObject parentTimer, Text globalCompleteTimer, IEnumerable<Image> levelMarks, SceneObject claimFlash)
    {
        SetupCard(parts);
        _disableObject = disableObject ?? throw new ArgumentNullException(nameof(disableObject));
        _place = place ?? throw new ArgumentNullException(nameof(place));
        _timeParent = timeParent ?? throw new ArgumentNullException(nameof(timeParent));
        _timer = timer ?? throw new ArgumentNullException(nameof(timer));
        _parentTimer = parentTimer ?? throw new ArgumentNullException(nameof(parentTimer));
        _globalCompleteTimer = globalCompleteTimer ?? throw new ArgumentNullException(nameof(globalCompleteTimer));
        _levelMarks = new List<Image>(levelMarks ?? throw new ArgumentNullException(nameof(levelMarks)));
        _claimFlash = claimFlash ?? throw new ArgumentNullException(nameof(claimFlash));
    }

    protected ProgressCokies.DailyTournamentItem? _tournamentSave;
    private int _countUpdate = 10;

    public ProgressCokies.DailyTournamentItem? Save => _tournamentSave;

    /// <summary>Today's mission of this card's tournament.</summary>
    public DailyTournamentMission? Mission => SCRDailyTournaments.Of(Game)?.GetTournament(_id)?.TodayMission();

    public override void Initialization(int id)
    {
        base.Initialization(id);
        _tournamentSave = Game.Progress.DailyTournamentsData.GetTournament(id);
        var mission = Mission;
        if (_title != null)
            _title.text = Convertors.Localize(mission?.Config?.nameTournament ?? "Daily tournament");
        LoadChestTexture(mission?.ChestId ?? 0);
        ShowProgress(Progress);
        var ready = BoxCompleteReward;
        _selectTournament?.gameObject.SetActive(!ready);
        ShowBoxReady(ready);
        ShowPlace(mission);
        ShowLevelMarks(mission?.Levels.Length ?? 0);
        _countUpdate = 10;
    }

    private void ShowLevelMarks(int levels)
    {
        for (var i = 0; i < _levelMarks.Count; i++)
        {
            var won = i < levels && _tournamentSave != null && _tournamentSave.levels.GetLevel(i).won;
            _levelMarks[i].transform.parent?.gameObject.SetActive(i < levels);
            _levelMarks[i].gameObject.SetActive(won);
        }
    }

    /// <summary>The box was just taken: the card flashes.</summary>
    public void FlashClaim()
    {
        if (_claimFlash == null)
            return;
        _claimFlash.SetActive(false);
        _claimFlash.SetActive(true);
    }

    public override float Progress
    {
        get
        {
            var levels = Mission?.Levels.Length ?? 0;
            if (levels == 0 || _tournamentSave == null)
                return 0f;
            var won = 0;
            for (var i = 0; i < levels; i++)
            {
                if (_tournamentSave.levels.GetLevel(i).won)
                    won++;
            }
            return won / (float)levels;
        }
    }

    public override bool BoxCompleteReward =>
        _tournamentSave is { takeReward: false } && (Mission?.Levels.Length ?? 0) > 0 && Progress >= 1f;

    public override bool InteractebleReward
    {
        get => _btnReward != null && _btnReward.interactable;
        set
        {
            if (_btnReward != null)
                _btnReward.interactable = value;
        }
    }

    public override bool DisableAllElements
    {
        get => _disableObject != null && _disableObject.activeSelf;
        set => _disableObject?.SetActive(value);
    }

    public override bool ActiveResetTimer
    {
        get => _parentTimer != null && _parentTimer.activeSelf;
        set => _parentTimer?.SetActive(value);
    }

    public virtual void LoadChestTexture(int id) => ShowBox(id);

    public override void ClickToLockItem() => LockHint(SCRRaceHelpConfig.ETypeHelp.TournamentClose, _id);

    private void ShowPlace(DailyTournamentMission? mission)
    {
        if (_place == null || _tournamentSave == null)
            return;
        var rows = DailyTournamentBoard.Build(Game, Game.Progress.GetOpponentSeed(), _id, _tournamentSave, mission?.Levels.Length ?? 0,
            Game.Progress.NotResetData.playerNameAndIcon.Name, Game.Progress.NotResetData.playerNameAndIcon.idIcon);
        var place = DailyTournamentBoard.PlayerRow(rows)?.PlaceText ?? LeaderboardRow.NoPlace;
        _place.text = Convertors.Localize("Place *").Replace("*", place + "/" + rows.Count.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        _countUpdate++;
        if (_countUpdate < 10 || _tournamentSave == null)
            return;
        _countUpdate = 0;
        var left = Math.Max(0d, (_tournamentSave.nextReset - Game.Progress.Clock.LocalNow).TotalSeconds);
        if (_timer != null)
            Convertors.ShowTime(_timer, left);
        if (_globalCompleteTimer != null)
            Convertors.ShowTime(_globalCompleteTimer, left);
    }
}
