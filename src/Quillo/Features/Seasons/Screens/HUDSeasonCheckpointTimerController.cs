/*
 * Shows a checkpoint countdown on races that have a checkpoint task. Start listens for the game's
 * task list and for the global task, and either one can switch the object on; a task of another
 * kind leaves it as it is. OnVehicleCheckPoint then writes the time left and toggles the warning.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The player's checkpoint clock on checkpoint races, with a warning in its last ten seconds.</summary>
public sealed class HUDSeasonCheckpointTimerController : Behaviour, IAnyGameTaskListener, IAnyGlobalTaskListener, IVehicleCheckPointListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float WarningBelow = 10f;

    public Text? _timer;
    public SceneObject? _objWarning;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? timer, SceneObject? objWarning)
    {
        _timer = timer;
        _objWarning = objWarning;
    }

    protected override void Start()
    {
        var listener = Game.Contexts.game.CreateEntity();
        listener.AddAnyGameTaskListener(this);
        listener.AddAnyGlobalTaskListener(this);
        // Hidden once the listeners are in place: they sit on an entity of their own, so the task
        // handlers can still be called and show the object.
        gameObject.SetActive(false);
    }

    public void OnAnyGameTask(GameEntity entity, List<ETypeTask>? allGameTask)
    {
        if (allGameTask != null && allGameTask.Contains(ETypeTask.CheckPoint))
            gameObject.SetActive(true);
    }

    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask)
    {
        if (globalTask?.task == ETypeGlobalTask.CheckPoint)
            gameObject.SetActive(true);
    }

    public void OnVehicleCheckPoint(GameEntity entity, int countTakeCheckPoint, float timeLeft, float value)
    {
        if (_timer != null)
            Quillo.Features.Hud.HudText.ShowMinSecHundredths(_timer, timeLeft);
        // The limit itself counts: 10.0 shows the warning, 10.01 hides it, so gaining time
        // switches it off again.
        _objWarning?.SetActive(timeLeft <= WarningBelow);
    }
}
