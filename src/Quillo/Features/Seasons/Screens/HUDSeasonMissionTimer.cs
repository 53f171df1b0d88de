using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The race clock of timed season days: counting up on time-attack days, down to the day's limit on ring days; it stops at the player's finish.</summary>
public sealed class HUDSeasonMissionTimer : Behaviour, IAnyGlobalTaskListener, IAnyTimerListener, IFinishedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _timer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? timer)
    {
        _timer = timer;
    }

    private bool _isFinished;
    private SCRSeasonDayItemConfig.GlobalMissionTask? _globalTask;

    protected override void Start()
    {
        Game.Contexts.game.CreateEntity().AddAnyGlobalTaskListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask)
    {
        _globalTask = globalTask;
        if (globalTask?.task is not (ETypeGlobalTask.TimeAttack or ETypeGlobalTask.CollectRing))
            return;
        Game.Contexts.game.CreateEntity().AddAnyTimerListener(this);
        gameObject.SetActive(true);
    }

    public void OnAnyTimer(GameEntity entity, float value)
    {
        if (_isFinished || _timer == null || _globalTask == null)
            return;
        // Rewritten every frame: written in place, it makes no garbage.
        Quillo.Features.Hud.HudText.ShowMinSecHundredths(_timer, _globalTask.task == ETypeGlobalTask.TimeAttack
            ? value
            : MathF.Max(0f, _globalTask.timerLevelLimit - value));
    }

    public void OnFinished(GameEntity entity) => _isFinished = true;
}
