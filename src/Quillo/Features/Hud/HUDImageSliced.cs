using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A health fill tiled once per thousand health. Our images have no material inputs: the tile count is kept in
/// <see cref="ImageVal"/> and drawn by the bar's separators.
/// </summary>
public sealed class HUDImageSliced : Behaviour, IImageSlicedListener
{
    public Image? img;
    public float _imageVal = 1f;

    public float ImageVal
    {
        get => _imageVal;
        set => _imageVal = value;
    }

    protected override void Start() => enabled = false;

    public void OnImageSliced(UiEntity entity, float currentValue) => ImageVal = currentValue;
}
