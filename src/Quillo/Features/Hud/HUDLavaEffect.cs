using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The heat over the screen while the player's car stands in lava.</summary>
public sealed class HUDLavaEffect : Behaviour, ILavaVisualListener, ILavaVisualRemovedListener
{
    public SceneObject? _lava;

    public void OnLavaVisual(GameEntity entity) => _lava?.SetActive(true);

    public void OnLavaVisualRemoved(GameEntity entity) => _lava?.SetActive(false);
}
