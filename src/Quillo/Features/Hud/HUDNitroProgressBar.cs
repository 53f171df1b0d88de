using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The nitro tank's fill; the full-tank mark shows from the moment it fills until it drains.</summary>
public sealed class HUDNitroProgressBar : Behaviour, INitroListener
{
    public Image? _pbr;
    public SceneObject? _nitroAnimation;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? pbr, SceneObject? nitroAnimation)
    {
        _pbr = pbr;
        _nitroAnimation = nitroAnimation;
    }

    public float _prevValue;
    public float _value;

    public void OnNitro(GameEntity entity, float currentCapacity, float maxCapacity, float restoreSpeed, bool useNitro,
        float power, float addPower, float defaultCapacity)
    {
        _value = maxCapacity > 0f ? currentCapacity / maxCapacity : 0f;
        if (_pbr != null) _pbr.fillAmount = _value;
        if (_prevValue != 1f && _value == 1f) _nitroAnimation?.SetActive(true);
        _prevValue = _value;
        if (_value != 1f && _nitroAnimation is { activeSelf: true }) _nitroAnimation.SetActive(false);
    }
}
