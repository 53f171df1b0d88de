using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Hud;

/// <summary>Checkpoints taken, "taken/needed" in a checkpoint mission; shown by its layout or a season checkpoint task.</summary>
public sealed class HUDCheckpointInfo : Behaviour, IAnyGameTaskListener, IAnyGlobalTaskListener, IVehicleCheckPointListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _playerCheckPoint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? playerCheckPoint)
    {
        _playerCheckPoint = playerCheckPoint;
    }

    public bool _seasonCheckPoint;

    protected override void Start()
    {
        var listener = Game.Contexts.game.CreateEntity();
        listener.AddAnyGameTaskListener(this);
        listener.AddAnyGlobalTaskListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyGameTask(GameEntity entity, List<Quillo.Shared.Config.ETypeTask>? allGameTask) { }

    // The season day's task carries no kind of its own yet; a season checkpoint race switches this widget on
    // through SetSeasonCheckPoint.
    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask) { }

    public void SetSeasonCheckPoint()
    {
        _seasonCheckPoint = true;
        gameObject.SetActive(true);
    }

    public void OnVehicleCheckPoint(GameEntity entity, int countTakeCheckPoint, float timeLeft, float value)
    {
        if (_playerCheckPoint == null) return;
        if (_seasonCheckPoint)
        {
            _playerCheckPoint.text = HudText.Number(countTakeCheckPoint);
            return;
        }
        var global = Game.Contexts.global;
        var tasks = global.hasMissionAndSave ? global.missionAndSave.config?.TaskValues : null;
        var need = tasks is { Count: > 0 } ? (int)tasks[0].needValue : 0;
        _playerCheckPoint.text = HudText.Fraction(countTakeCheckPoint, need);
    }
}
