using System.Collections;
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The day's reputation bars: one per threshold of the day's task, filled from the previous threshold to this one
/// by the day's results. Bars the results moved on since the last look fill with a spark, one after another.
/// </summary>
public sealed class GUISeasonGlobalTaskProgress : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<ReputationItem> _reputationItem = new();
    public Text? _totalResultal;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? totalResultal)
    {
        _totalResultal = totalResultal;
    }

    private Quillo.Engine.Routines.Routine? _sparkEffect;

    protected override void Start()
    {
        foreach (var item in _reputationItem)
            item.OnSparkComplete = OnSparkComplete;
    }

    public void Initialization()
    {
        if (!Game.Progress.IsOpen || SeasonDay.Current(Game) is not { } day)
            return;
        var season = Game.Progress.SeasonsData.CurrentSeason;
        var task = day.globalTask;
        var missions = day.missionItems.Count;
        var lower = task.task switch
        {
            ETypeGlobalTask.TimeAttack => task.defaultStartSaveValue * (float)missions,
            ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination => task.defaultStartSaveValue,
            _ => 0f,
        };
        var value = SeasonResults.DayValue(task.task, season, missions);
        var started = false;
        var previousXp = 0;
        for (var i = 0; i < task.taskValue.Count && i < _reputationItem.Count; i++)
        {
            var step = task.taskValue[i];
            var bar = _reputationItem[i];
            bar.Initialization(lower, step.value, value, step.addXp - previousXp, task.task, i);
            if (!started && bar.SparkPrevValue < bar.SparkNewValue)
            {
                StartSpark(bar);
                started = true;
            }
            lower = step.value;
            previousXp = step.addXp;
        }
        for (var i = task.taskValue.Count; i < _reputationItem.Count; i++)
            _reputationItem[i].Hide();
        // The figure adds in the stand-ins of the missions not raced yet; before any race it is nobody's result.
        if (_totalResultal != null)
            _totalResultal.text = SeasonResults.AnyResult(task, season, missions)
                ? TotalText(task.task, value) ?? _totalResultal.text
                : SeasonUserFinishData.NoResult;
    }

    /// <summary>How the day's figure reads for its task; none for tasks that show no figure.</summary>
    public static string? TotalText(ETypeGlobalTask task, float value) => task switch
    {
        ETypeGlobalTask.KillEnemy or ETypeGlobalTask.MaxDamages => ((int)value).ToString(CultureInfo.InvariantCulture),
        ETypeGlobalTask.TimeAttack => Convertors.TimeToString(value),
        ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination => value.ToString("0.0", CultureInfo.InvariantCulture),
        ETypeGlobalTask.CheckPoint => ": " + ((int)value).ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    private void StartSpark(ReputationItem bar) => _sparkEffect = StartCoroutine(bar.Spark());

    public void OnSparkComplete(int indexProgress)
    {
        for (var i = indexProgress + 1; i < _reputationItem.Count; i++)
        {
            var bar = _reputationItem[i];
            if (bar.SparkPrevValue < bar.SparkNewValue)
            {
                StartSpark(bar);
                return;
            }
        }
        _sparkEffect = null;
    }

    /// <summary>One reputation bar: the reputation it adds, its threshold, its fill and the spark over it.</summary>
    public sealed class ReputationItem : Behaviour
    {
        private QuilloGame Game => QuilloGame.Of(this);

        public SceneObject? _root;
        public Text? _reputation;
        public Text? _startValue;
        public Slider? _slider;
        public CanvasGroup? _sparkAlpha;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? root, Text? reputation, Text? startValue, Slider? slider,
            CanvasGroup? sparkAlpha)
        {
            _root = root;
            _reputation = reputation;
            _startValue = startValue;
            _slider = slider;
            _sparkAlpha = sparkAlpha;
        }

        public float _timeShow = 0.6f;
        public float _timeHideObject = 0.25f;
        public Action<int>? OnSparkComplete;

        private float _sparkPrevValue;
        private float _sparkNewValue;
        private int _indexProgressBar;

        public float SparkPrevValue => _sparkPrevValue;

        public float SparkNewValue => _sparkNewValue;

        public void Hide() => _root?.SetActive(false);

        /// <summary>
        /// Fills the bar for <paramref name="myValue"/> between the two thresholds; for the tasks where less is better
        /// the thresholds fall and the fill is kept as it comes out. The stored fill only grows within a day.
        /// </summary>
        public void Initialization(float minNeedValue, float maxNeedValue, float myValue, int repution, ETypeGlobalTask globalTask, int indexProgressBar)
        {
            _root?.SetActive(true);
            if (_reputation != null)
                _reputation.text = "+" + repution.ToString(CultureInfo.InvariantCulture);
            _indexProgressBar = indexProgressBar;
            var span = maxNeedValue - minNeedValue;
            var fill = span != 0f ? (myValue - minNeedValue) / span : myValue >= maxNeedValue ? 1f : 0f;
            var falling = globalTask is ETypeGlobalTask.TimeAttack or ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination;
            if (_startValue != null)
                _startValue.text = globalTask == ETypeGlobalTask.TimeAttack
                    ? Convertors.TimeToString(maxNeedValue)
                    : ((int)maxNeedValue).ToString(CultureInfo.InvariantCulture);
            if (!falling)
                fill = Math.Clamp(fill, 0f, 1f);
            var seasons = Game.Progress.SeasonsData;
            _sparkPrevValue = seasons.GetProgressBarValue(indexProgressBar);
            _sparkNewValue = fill;
            if (fill > _sparkPrevValue)
                seasons.SetProgressBarValue(indexProgressBar, fill);
            if (_slider != null)
                _slider.value = _sparkPrevValue;
            if (_sparkAlpha != null)
                _sparkAlpha.alpha = 0f;
        }

        public IEnumerator Spark()
        {
            if (_sparkAlpha != null)
                _sparkAlpha.alpha = 1f;
            var elapsed = 0f;
            while (elapsed < _timeShow)
            {
                elapsed += Time.unscaledDeltaTime;
                if (_slider != null)
                    _slider.value = _sparkPrevValue + Math.Clamp(elapsed / _timeShow, 0f, 1f) * (_sparkNewValue - _sparkPrevValue);
                yield return null;
            }
            elapsed = 0f;
            while (elapsed < _timeHideObject)
            {
                elapsed += Time.unscaledDeltaTime;
                if (_sparkAlpha != null)
                    _sparkAlpha.alpha = 1f - Math.Clamp(elapsed / _timeHideObject, 0f, 1f);
                yield return null;
            }
            OnSparkComplete?.Invoke(_indexProgressBar);
        }
    }
}
