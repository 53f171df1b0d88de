/*
 * Links the drone prompt to its button. The ready notification stores the drone, shows the panel
 * and updates the gauge; a click then flags that stored drone as teleporting. Removal only hides
 * the panel, so _drone keeps its last value.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Shown while a drone is ready to carry the player: the time it stays ready, and a click starts the jump.</summary>
public sealed class HUDDroneTeleportTeleporting : Behaviour, IDroneTeleportReadyToTeleportingListener,
    IDroneTeleportReadyToTeleportingRemovedListener
{
    public SceneObject? _go;
    public Image? _img;
    public Button? _button;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? go, Image? img, Button? button)
    {
        _go = go;
        _img = img;
        _button = button;
    }

    public GameEntity? _drone;

    protected override void Awake()
    {
        _button?.onClick.AddListener(Click);
        _go?.SetActive(false);
    }

    protected override void OnDestroy() => _button?.onClick.RemoveListener(Click);

    public void OnDroneTeleportReadyToTeleporting(GameEntity entity, GameEntity? droneTeleport)
    {
        _drone = droneTeleport;
        _go?.SetActive(true);
        if (_img != null && droneTeleport is { hasDroneTeleportReady: true })
        {
            var ready = droneTeleport.droneTeleportReady;
            // The gauge empties as the current time grows: 1 of 4 seconds gives 0.75. A total of
            // zero gives an empty gauge instead of a division by zero.
            _img.fillAmount = ready.EnemyControlTime > 0f ? 1f - ready.EnemyControlCurrentTime / ready.EnemyControlTime : 0f;
        }
    }

    public void OnDroneTeleportReadyToTeleportingRemoved(GameEntity entity) => _go?.SetActive(false);

    public void Click()
    {
        // The stored drone may have been destroyed since the last notification, so it is flagged
        // only while enabled.
        if (_drone is { isEnabled: true }) _drone.isDroneTeleportTeleporting = true;
    }
}
