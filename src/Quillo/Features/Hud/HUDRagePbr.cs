/*
 * Mirrors the rage value onto an image's fill: Initialization empties it and OnRage writes each
 * reported value unscaled, so 1 shows a full gauge.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The rage gauge.</summary>
public sealed class HUDRagePbr : Behaviour, IRageListener
{
    public Image? _pbrImage;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? pbrImage)
    {
        _pbrImage = pbrImage;
    }

    public void Initialization()
    {
        if (_pbrImage != null) _pbrImage.fillAmount = 0f;
    }

    public void OnRage(GameEntity entity, float value)
    {
        if (_pbrImage != null) _pbrImage.fillAmount = value;
    }
}
