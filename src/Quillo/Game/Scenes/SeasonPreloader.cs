/*
 * Shows the loading panel for the current season day's task and takes it down again. Activation
 * looks up the day's task, switches the fixed scene objects, then gives each task entry the
 * background parent and turns on the entries whose task matches. Deactivation hides the panel and
 * turns every entry off, which removes their backgrounds. Setup has to supply the parents before
 * the first activation, because the null-tolerant calls would otherwise skip the panel silently.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Seasons.Calendar;
using Quillo.Features.Seasons.Config;

namespace Quillo.Game.Scenes;

/// <summary>The loading-screen panel of a season race: the description and picture of the season day's task.</summary>
public sealed class SeasonPreloader : PreloaderBase
{
    /// <summary>The description and background of one kind of season task.</summary>
    public sealed class SeasonTaskPreloader
    {
        public ETypeGlobalTask _task;
        public string? _background;
        public SceneObject? _description;

        /// <summary>
        /// Made when the entry turns on and given up when it turns off, so a background exists only
        /// for a shown entry.
        /// </summary>
        private SceneObject? _back;
        private Transform? _backgroundParent;

        public ETypeGlobalTask Task => _task;

        /// <summary>The background while the entry shows.</summary>
        public SceneObject? Background => _back;

        public SeasonTaskPreloader Init(Transform? backgroundParent)
        {
            _backgroundParent = backgroundParent;
            return this;
        }

        public bool Active
        {
            set
            {
                _description?.SetActive(value);
                if (value)
                {
                    // Turning on an entry that is already on keeps its background; one destroyed
                    // in the meantime, for example with its scene, is made anew.
                    if (_back == null || !IsAlive(_back))
                        _back = PreloaderBackground.Create(_background, _backgroundParent);
                }
                else
                {
                    PreloaderBackground.Remove(ref _back);
                }
            }
        }
    }

    public List<SeasonTaskPreloader> _taskPreloaders = new();
    public List<SceneObject> _disableObjects = new();
    public List<SceneObject> _enableObjects = new();
    public Transform? _backgroundParent;
    public SceneObject? _preloaderParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? backgroundParent, SceneObject? preloaderParent)
    {
        _backgroundParent = backgroundParent;
        _preloaderParent = preloaderParent;
    }

    /// <summary>
    /// Null until the first call, so that the first activation or deactivation does its work; after
    /// that, a repeat of the same state returns early.
    /// </summary>
    private bool? _activeStave;

    protected override void OnActivated()
    {
        if (_activeStave == true)
            return;
        _activeStave = true;
        var task = DayTask();
        // Hiding comes before showing: an object in both lists ends up shown.
        foreach (var hidden in _disableObjects)
            hidden.SetActive(false);
        foreach (var shown in _enableObjects)
            shown.SetActive(true);
        // Init runs before Active is set, since the setter creates the background under that
        // parent. A null task equals no entry's task, so every entry is then turned off.
        foreach (var entry in _taskPreloaders)
            entry.Init(_backgroundParent).Active = task == entry.Task;
        _preloaderParent?.SetActive(true);
    }

    protected override void OnDeactivated()
    {
        if (_activeStave == false)
            return;
        _activeStave = false;
        _preloaderParent?.SetActive(false);
        foreach (var entry in _taskPreloaders)
            entry.Active = false;
    }

    // Outside the calendar, or without a readable calendar, there is no season day: the panel then shows without a
    // task rather than failing the load.
    private static ETypeGlobalTask? DayTask()
    {
        try
        {
            // The pattern matches only a non-null day; a missing one falls through to the warning
            // and the null result.
            if (Helper.GetCurrentSeasonDay() is { } day)
                return day.globalTask.task;
            Debug.LogWarning("[SeasonPreloader]: the current season has no day to show");
        }
        catch (Exception e) when (e is SeasonsHelper.SeasonsHelperException or InvalidOperationException or FormatException
                                       or System.Text.Json.JsonException)
        {
            Debug.LogWarning("[SeasonPreloader]: " + e.Message);
        }
        return null;
    }
}
