using System.Globalization;
using Managers;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The season's status labels: the season's number or its day, the time left in the day or in the season, and, for
/// a season browsed after it ended, a line saying so in place of its dates.
/// </summary>
public sealed class GUISeasonStatusController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum ETypeSeasonValue
    {
        Day = 0,
        Season = 1,
    }

    public enum ETypeTimeToEnd
    {
        ToDay = 0,
        ToSeason = 1,
    }

    public ETypeSeasonValue _seasonValue;
    public Text? _seasonDay;
    public ETypeTimeToEnd _typeToEnd;
    public Text? _timeLeft;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ETypeSeasonValue seasonValue, ETypeTimeToEnd typeToEnd, Text? timeLeft)
    {
        _seasonValue = seasonValue;
        _typeToEnd = typeToEnd;
        _timeLeft = timeLeft;
    }

    public Text? _seasonEndedTxt;

    /// <summary>The localisation key of the ended line; "*" stands for the season's number.</summary>
    public string _localizedEndKey = "Season * has ended";

    public SceneObject? _seasonEnded;
    public SceneObject? _seaonDate;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ETypeSeasonValue seasonValue, ETypeTimeToEnd typeToEnd, Text? timeLeft, Text? seasonEndedTxt,
        string localizedEndKey, SceneObject? seasonEnded, SceneObject? seaonDate)
    {
        _seasonValue = seasonValue;
        _typeToEnd = typeToEnd;
        _timeLeft = timeLeft;
        _seasonEndedTxt = seasonEndedTxt;
        _localizedEndKey = localizedEndKey;
        _seasonEnded = seasonEnded;
        _seaonDate = seaonDate;
    }

    /// <summary>The running season's configuration.</summary>
    public SCRSeasonConfig? SeasonConfig =>
        Game.Progress.IsOpen ? SCRAllSeasonConfig.Of(Game)?.GetSeasonByGlobalId(Game, Game.Progress.SeasonsData.currentSeasonId) : null;

    protected override void OnEnable() => SetSeasonStatus();

    public void SetSeasonStatus()
    {
        if (_seasonDay != null && Game.Progress.IsOpen)
        {
            var value = _seasonValue == ETypeSeasonValue.Season
                ? Game.Progress.SeasonsData.currentSeasonId + 1
                : Game.Progress.SeasonsData.CurrentSeason.playDay + 1;
            _seasonDay.text = value.ToString(CultureInfo.InvariantCulture);
        }
        if (!SeasonsManager.IsSeasonAvailable)
        {
            // No season: its dates say nothing.
            if (_timeLeft?.transform.parent is { } holder && holder.gameObject.activeSelf)
                holder.gameObject.SetActive(false);
            return;
        }
        if (_typeToEnd == ETypeTimeToEnd.ToDay && _timeLeft != null && SeasonsManager.Instance is { } manager)
            Convertors.ShowTimeLocalization(_timeLeft, manager.TimeToEndDay, true, true, false, false);
    }

    protected override void Update()
    {
        if (_typeToEnd == ETypeTimeToEnd.ToSeason && _timeLeft != null && SeasonsManager.IsSeasonAvailable && SeasonsManager.Instance is { } manager)
            Convertors.ShowTimeLocalization(_timeLeft, manager.TimeLeft, true, true, false, false);
    }

    /// <summary>Labels the season a screen browses: its number, and whether it has ended (its dates then give way).</summary>
    public void ChangeSeasonState(int idSeason, bool seasonEnded)
    {
        var number = idSeason.ToString(CultureInfo.InvariantCulture);
        if (_seasonDay != null)
            _seasonDay.text = number;
        _seasonEnded?.SetActive(seasonEnded);
        if (_seasonEndedTxt != null)
            _seasonEndedTxt.text = Convertors.Localize(_localizedEndKey).Replace("*", number);
        _seaonDate?.SetActive(!seasonEnded);
    }
}
