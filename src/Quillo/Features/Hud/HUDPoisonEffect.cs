using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The green haze over the screen while the player's car is poisoned.</summary>
public sealed class HUDPoisonEffect : Behaviour, IPoisonVisualEffectListener, IPoisonVisualEffectRemovedListener
{
    public SceneObject? _go;

    public void OnPoisonVisualEffect(GameEntity entity) => _go?.SetActive(true);

    public void OnPoisonVisualEffectRemoved(GameEntity entity) => _go?.SetActive(false);
}
