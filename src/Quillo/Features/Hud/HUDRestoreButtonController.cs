using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>Offers the restore button once the car has stood still long enough.</summary>
public sealed class HUDRestoreButtonController : Behaviour, ITimeStopListener, ITimeStopRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public HUDRestoreButton? _restoreButton;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDRestoreButton? restoreButton)
    {
        _restoreButton = restoreButton;
    }

    public float _timeShow = 2f;

    protected override void Awake() => _timeShow = SCRGameConfig.Of(Game)?.timeShowRestoreButton ?? _timeShow;

    public void OnTimeStop(GameEntity entity, float timeCarStop)
    {
        if (timeCarStop >= _timeShow) _restoreButton?.gameObject.SetActive(true);
    }

    public void OnTimeStopRemoved(GameEntity entity) => _restoreButton?.gameObject.SetActive(false);
}
