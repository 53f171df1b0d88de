/*
 * Swaps two objects as the nitro impulse flag is set on or removed from the UI context: one shows
 * while it is set, the other while it is not. A single entity carries both listeners from `Awake`
 * until `OnDestroy`.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>Shows whether the nitro tank holds enough for an impulse.</summary>
public sealed class HUDImpulsNitro : Behaviour, IAnyHUDNitroImpulsListener, IAnyHUDNitroImpulsRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _nitroImpulsObj;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? nitroImpulsObj)
    {
        _nitroImpulsObj = nitroImpulsObj;
    }

    public SceneObject? _notNitroImpulsObj;
    public UiEntity? _listenerEntity;

    /// <summary>
    /// The current flag isn't read here, so both objects keep their initial state until the first
    /// notification.
    /// </summary>
    protected override void Awake()
    {
        _listenerEntity = Game.Contexts.ui.CreateEntity();
        _listenerEntity.AddAnyHUDNitroImpulsListener(this);
        _listenerEntity.AddAnyHUDNitroImpulsRemovedListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listenerEntity is { isEnabled: true }) _listenerEntity.Destroy();
        _listenerEntity = null;
    }

    public void OnAnyHUDNitroImpuls(UiEntity entity) => Show(true);

    public void OnAnyHUDNitroImpulsRemoved(UiEntity entity) => Show(false);

    private void Show(bool ready)
    {
        // Either object may be null; `Setup` supplies just this one.
        _nitroImpulsObj?.SetActive(ready);
        _notNitroImpulsObj?.SetActive(!ready);
    }
}
