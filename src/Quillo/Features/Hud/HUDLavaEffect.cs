using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The heat over the screen while the player's car stands in lava.</summary>
public sealed class HUDLavaEffect : Behaviour, ILavaVisualListener, ILavaVisualRemovedListener
{
    public SceneObject? _lava;

    /// <summary>Takes the heat overlay its builder made, shown while the car is on lava.</summary>
    public void Setup(SceneObject? lava) => _lava = lava;

    public void OnLavaVisual(GameEntity entity) => _lava?.SetActive(true);

    public void OnLavaVisualRemoved(GameEntity entity) => _lava?.SetActive(false);
}
