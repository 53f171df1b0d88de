using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The green haze over the screen while the player's car is poisoned.</summary>
public sealed class HUDPoisonEffect : Behaviour, IPoisonVisualEffectListener, IPoisonVisualEffectRemovedListener
{
    public SceneObject? _go;

    /// <summary>Takes the haze overlay its builder made, shown while the car is poisoned.</summary>
    public void Setup(SceneObject? go) => _go = go;

    public void OnPoisonVisualEffect(GameEntity entity) => _go?.SetActive(true);

    public void OnPoisonVisualEffectRemoved(GameEntity entity) => _go?.SetActive(false);
}
