using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The season day's task on a race screen (the pause screen): the entries of the day's task shown, the others hidden,
/// and the objects that make way for it switched off.
/// </summary>
public sealed class GUISeasonTask : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<HeaderGlobalTaskTask> _tasks = new();
    public List<HeaderGlobalTaskTask> _tasksIcons = new();
    public List<SceneObject> _disableObject = new();
    public List<SceneObject> _enableObject = new();
    public SceneObject? _parentTask;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parentTask)
    {
        _parentTask = parentTask;
    }

    public bool Active
    {
        get => _parentTask is { activeSelf: true };
        set
        {
            _parentTask?.SetActive(value);
            if (value)
                return;
            foreach (var icon in _tasksIcons)
                icon.Active = false;
        }
    }

    /// <summary>Shows the task of the day being raced: the race's own while one runs, else the stored current day's.</summary>
    public void Initialization()
    {
        Active = true;
        foreach (var hidden in _disableObject)
            hidden?.SetActive(false);
        foreach (var shown in _enableObject)
            shown?.SetActive(true);
        var task = DayTask();
        foreach (var entry in _tasks)
            entry.Active = entry.task == task;
        foreach (var entry in _tasksIcons)
            entry.Active = entry.task == task;
    }

    // A race keeps the task it started with even when the season's day turns over during it.
    private ETypeGlobalTask? DayTask()
    {
        var game = Game.Contexts.game;
        if (game.hasGlobalTask && game.globalTask.globalTask is { } raced)
            return raced.task;
        if (!Game.Progress.IsOpen)
            return null;
        try
        {
            return Helper.GetCurrentSeasonDay(Game)?.globalTask.task;
        }
        catch (Calendar.SeasonsHelper.SeasonsHelperException)
        {
            return null;
        }
    }
}
