/*
 * Writes the season day's number each time the object is enabled, then keeps the time left current
 * from Update. The countdown is rewritten on one frame in fifteen, paced by a frame counter that
 * OnEnable resets.
 */
using System.Globalization;
using Managers;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The season day's number and the time left in it.</summary>
public sealed class GUISeasonDayTaskTimer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string DayKey = "DAY";
    public const int RefreshFrames = 15;

    public Text? _currentDay;
    public Text? _timeToEnd;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? currentDay, Text? timeToEnd)
    {
        _currentDay = currentDay;
        _timeToEnd = timeToEnd;
    }

    private int _frames = RefreshFrames;

    protected override void OnEnable()
    {
        // The stored day counts from zero, so playDay 0 reads as day 1.
        if (_currentDay != null && Game.Progress.IsOpen)
            _currentDay.text = Convertors.Localize(DayKey) + " " + (Game.Progress.SeasonsData.CurrentSeason.playDay + 1).ToString(CultureInfo.InvariantCulture);
        _frames = RefreshFrames;
    }

    protected override void Update()
    {
        // Starting at 15, the counter passes on the first Update; from 0 it skips fourteen frames
        // and passes on the fifteenth.
        if (_frames++ < RefreshFrames - 1)
            return;
        _frames = 0;
        if (_timeToEnd != null && SeasonsManager.Instance is { } manager)
            Convertors.ShowTimeLocalization(_timeToEnd, manager.TimeToEndDay, false, true, true, false);
    }
}
