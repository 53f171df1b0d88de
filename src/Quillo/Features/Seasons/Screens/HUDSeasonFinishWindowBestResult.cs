using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>After the finish table: the player's result beside the mission's best, the tickets left and the day's reputation bars.</summary>
public sealed class HUDSeasonFinishWindowBestResult : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>What the panel shows of the race just run.</summary>
    public sealed record SeasonFinishResult(ETypeGlobalTask task, float bestResult, float myResult, int rewardValue);

    public HUDBestResultItem? _bestValue;
    public HUDBestResultItem? _currectValue;
    public HUDBestResultItem? _rewardValue;
    public SceneObject? _btnExitObject;
    public GUISeasonGlobalTaskProgress? _globalTaskProgress;
    public Text? _tickets;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDBestResultItem? bestValue, HUDBestResultItem? currectValue, HUDBestResultItem? rewardValue,
        SceneObject? btnExitObject, GUISeasonGlobalTaskProgress? globalTaskProgress, Text? tickets)
    {
        _bestValue = bestValue;
        _currectValue = currectValue;
        _rewardValue = rewardValue;
        _btnExitObject = btnExitObject;
        _globalTaskProgress = globalTaskProgress;
        _tickets = tickets;
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public void Initialization(SeasonFinishResult? result)
    {
        Active = true;
        _btnExitObject?.SetActive(true);
        if (result != null)
        {
            _bestValue?.Show(Value(result.task, result.bestResult));
            _currectValue?.Show(Value(result.task, result.myResult));
            _rewardValue?.Show("+" + result.rewardValue.ToString(CultureInfo.InvariantCulture));
        }
        if (_tickets != null)
            _tickets.text = Game.Progress.IsOpen ? Game.Progress.SeasonsData.countTickets.ToString(CultureInfo.InvariantCulture) : "0";
        _globalTaskProgress?.Initialization();
    }

    public static string Value(ETypeGlobalTask task, float value) => task == ETypeGlobalTask.TimeAttack
        ? Convertors.ToTimeMinSecMillisec(value) ?? string.Empty
        : ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>One figure of the panel: its holder and its text (a component of the holder, so a copy of the panel gets its own).</summary>
    public sealed class HUDBestResultItem : Behaviour
    {
        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? parentObj, Text? value)
        {
            this.parentObj = parentObj;
            this.value = value;
        }

        public SceneObject? parentObj;
        public Text? value;

        public void Show(string text)
        {
            parentObj?.SetActive(true);
            if (value != null)
                value.text = text;
        }
    }
}
