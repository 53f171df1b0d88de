/*
 * Shows the indicator on each shield block report and hides it when the block is removed; the bar
 * follows the reported numbers, with no clock kept here.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The time left while a car's shields are blocked.</summary>
public sealed class HUDShieldBlockIndicator : Behaviour, IShieldBlockListener, IShieldBlockRemovedListener
{
    public SceneObject? _indicator;
    public Image? _progressBar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? indicator, Image? progressBar)
    {
        _indicator = indicator;
        _progressBar = progressBar;
    }

    public void OnShieldBlock(GameEntity entity, float duration, float timer)
    {
        _indicator?.SetActive(true);
        // A timer of 1 against a duration of 4 fills a quarter; a zero duration gives an empty
        // bar.
        if (_progressBar != null) _progressBar.fillAmount = duration > 0f ? timer / duration : 0f;
    }

    public void OnShieldBlockRemoved(GameEntity entity) => _indicator?.SetActive(false);
}
