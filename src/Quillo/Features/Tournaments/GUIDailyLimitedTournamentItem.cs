using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The limited daily tournament: on the list only from its show date to its end date. Until its start date it is
/// locked and counts down to the start; from then it is played like the other daily tournaments and counts down to
/// its end. Until the class A car 12 is fully upgraded its day's prize is that car's blueprint, not a box.
/// </summary>
public class GUIDailyLimitedTournamentItem : GUIDailyTournamentItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The tournament the list shows as its limited card.</summary>
    public const int LimitedId = 3;

    /// <summary>The car whose blueprint the limited tournament pays until the car is fully upgraded.</summary>
    public const int PrizeCarId = 12;

    public Text? _timeLeft { get; private set; }
    public Text? _timeLeftDuplicate { get; private set; }
    public SceneObject? _timeLeftText { get; private set; }

    /// <summary>Hands the limited card, on top of the daily card's parts, the time to its end and, on its lock, the time to its start.</summary>
    public void SetupLimited(Text timeLeft, SceneObject timeLeftText, Text timeLeftDuplicate)
    {
        _timeLeft = timeLeft ?? throw new ArgumentNullException(nameof(timeLeft));
        _timeLeftText = timeLeftText ?? throw new ArgumentNullException(nameof(timeLeftText));
        _timeLeftDuplicate = timeLeftDuplicate ?? throw new ArgumentNullException(nameof(timeLeftDuplicate));
    }
    public int _frameCounter;
    public bool _isInitiated;
    public DateTime _showDate;
    public DateTime _startDate;
    public DateTime _endDate;

    /// <summary>The show, start and end moments, each at the tournament's reset time of its day.</summary>
    public static (DateTime Show, DateTime Start, DateTime End) Window(int hours, int minutes) =>
        (new DateTime(2024, 3, 12, hours, minutes, 0), new DateTime(2024, 3, 19, hours, minutes, 0), new DateTime(2024, 4, 1, hours, minutes, 0));

    public override void Initialization(int id)
    {
        var reset = SCRDailyTournaments.Of(Game)?.GetTournament(id)?.ResetTime;
        (_showDate, _startDate, _endDate) = Window(reset?._hours ?? 0, reset?._minutes ?? 0);
        var now = Game.Progress.Clock.LocalNow;
        if (now < _showDate || now > _endDate)
        {
            _isInitiated = false;
            gameObject.SetActive(false);
            return;
        }
        base.Initialization(id);
        _timeLeftText?.SetActive(now < _startDate);
        _isInitiated = true;
        gameObject.SetActive(true);
    }

    /// <summary>A limited card lives by its dates alone: it is shown exactly while its window is open.</summary>
    public override bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value && _isInitiated);
    }

    public bool Open => Game.Progress.Clock.LocalNow >= _startDate;

    public override void CheckLockedTournament()
    {
        var open = Open;
        if (_lockedTournament != null)
            _lockedTournament.Active = !open;
        _timeParent?.SetActive(open);
        if (_selectTournament != null)
            _selectTournament.interactable = open;
        if (_selectGlobalButton != null)
            _selectGlobalButton.interactable = open;
    }

    /// <summary>Until car 12 is fully upgraded the prize shown is its blueprint; then the day's box.</summary>
    public override void LoadChestTexture(int id)
    {
        if (PaysBox(Game))
        {
            base.LoadChestTexture(id);
            return;
        }
        if (_boxRewardType != null && SCRRewardIconConfig.Of(Game)?.GetItem(ETypeRewards.blueprint_A5_12_4) is { } icon)
            _boxRewardType.texture = ConfigKeyedAssets.LoadTexture(icon.resourceName);
    }

    /// <summary>Whether the day's prize is the box (car 12 fully upgraded) rather than car 12's blueprint.</summary>
    public static bool PaysBox(QuilloGame game) =>
        game.Progress.IsOpen && Helper.IsMaxCarUpgrade(game, game.Progress.CarsData.GetCar(PrizeCarId));

    public override void ClickToLockItem() =>
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, SCRRaceHelpConfig.ETypeHelp.EventMissionCloseWithTime, -1, -1);

    protected override void Update()
    {
        if (!_isInitiated)
            return;
        base.Update();
        if (++_frameCounter <= 9)
            return;
        _frameCounter = 0;
        var now = Game.Progress.Clock.LocalNow;
        var left = (now < _startDate ? _startDate : _endDate) - now;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        bool days = left.TotalDays >= 1d, minutes = left.Hours == 0;
        if (_timeLeft != null)
            Convertors.ShowTimeLocalization(_timeLeft, left, days, true, minutes, false);
        if (_timeLeftDuplicate != null)
            Convertors.ShowTimeLocalization(_timeLeftDuplicate, left, days, true, minutes, false);
    }
}
