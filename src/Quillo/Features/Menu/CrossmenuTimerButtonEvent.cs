using System.Collections;
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// On the season events button: the time until the next season event starts (while every event shown is still to
/// start) and the tickets the player holds for them.
/// </summary>
public sealed class CrossmenuTimerButtonEvent : Behaviour, IAnyCurrentGlobalTimerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _objTimer;
    public Text? _tmpTimer;
    public Text? _txtCountTiket;
    public SceneObject? _objTickets;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? objTimer, Text? tmpTimer, Text? txtCountTiket, SceneObject? objTickets)
    {
        _objTimer = objTimer;
        _tmpTimer = tmpTimer;
        tmpTimer?.ReserveCharacters(Convertors.WordedTimeCharacters);
        _txtCountTiket = txtCountTiket;
        _objTickets = objTickets;
    }

    private GlobalEntity? _entity;
    private DateTime _eventDate = DateTime.MaxValue;
    private int _countTickets = int.MinValue;

    /// <summary>When the next event starts; the largest date while there is none to count down to.</summary>
    public DateTime EventDate => _eventDate;

    protected override void Start() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        var contexts = Game.Contexts;
        _entity = contexts.global.CreateEntity();
        _entity.AddAnyCurrentGlobalTimerListener(this);
        _objTimer?.SetActive(false);
        _objTickets?.SetActive(false);
        // The countdown ticks with the shared once-a-second clock.
        Quillo.Shared.Rules.Timing.TimerManager.Instance.Init();
        while (!contexts.garage.hasActiveSeasonEvents)
            yield return null;
        var active = contexts.garage.activeSeasonEvents.activeEvents;
        if (active.Count == 0)
            yield break;
        _eventDate = DateTime.MaxValue;
        var now = contexts.global.hasCurrentGlobalTimer ? contexts.global.currentGlobalTimer.timeNow : Quillo.Features.Seasons.Calendar.SeasonClock.UtcNow;
        // The events come started ones first: an event already under way means there is nothing to wait for.
        foreach (var item in active)
        {
            var start = item.dateEvent.StartDate;
            if (!(start < _eventDate && start > now))
                break;
            _eventDate = start;
        }
        _objTickets?.SetActive(true);
        UpdateTimer(now);
        _objTimer?.SetActive(_eventDate != DateTime.MaxValue && now < _eventDate);
    }

    /// <summary>Shows the days (when a whole one is left) and hours to the next event, and the tickets held.</summary>
    public void UpdateTimer(DateTime now)
    {
        if (_eventDate != DateTime.MaxValue)
        {
            var left = _eventDate - now;
            if (left <= TimeSpan.Zero)
            {
                // The event has started: the button has nothing more to count down to.
                _objTimer?.SetActive(false);
            }
            else if (_tmpTimer != null)
            {
                var shown = new TimeSpan(left.Days, left.Hours, 0, 0);
                Convertors.ShowTimeLocalization(_tmpTimer, shown, left.Days >= 1, true, false, false);
            }
        }
        var tickets = Game.Progress.IsOpen ? Game.Progress.SeasonEvents.eventTicket : 0;
        if (tickets != _countTickets && _txtCountTiket != null)
        {
            _countTickets = tickets;
            _txtCountTiket.text = tickets.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnAnyCurrentGlobalTimer(GlobalEntity entity, DateTime timeNow) => UpdateTimer(timeNow);

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
    }
}
