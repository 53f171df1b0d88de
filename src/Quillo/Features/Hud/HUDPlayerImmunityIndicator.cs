/*
 * Swaps two indicators on the immunity notifications: the start hides the health gauge and shows a
 * full timer, time updates drain the fill, and the removal swaps them back.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The player's immunity timer, shown in place of the health gauge while the car is immune.</summary>
public sealed class HUDPlayerImmunityIndicator : Behaviour, IImmunityListener, IImmunityRemovedListener, IImmunityTimeListener
{
    public Image? _immunityFillImage;
    public SceneObject? _playerImmunityIndicator;
    public CanvasGroup? _playerHealthIndicator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? immunityFillImage, SceneObject? playerImmunityIndicator,
        CanvasGroup? playerHealthIndicator)
    {
        _immunityFillImage = immunityFillImage;
        _playerImmunityIndicator = playerImmunityIndicator;
        _playerHealthIndicator = playerHealthIndicator;
    }

    public void OnImmunity(GameEntity entity)
    {
        // Hidden by opacity and not by deactivation, so the gauge's object stays active and can go
        // on taking health changes meanwhile.
        if (_playerHealthIndicator != null) _playerHealthIndicator.alpha = 0f;
        if (_immunityFillImage != null) _immunityFillImage.fillAmount = 1f;
        _playerImmunityIndicator?.SetActive(true);
    }

    public void OnImmunityTime(GameEntity entity, float needTime, float timeLeft)
    {
        // The share of time remaining: 2 s left of 5 gives 0.4. A needed time of zero or less
        // gives an empty fill instead of a division by zero.
        if (_immunityFillImage != null) _immunityFillImage.fillAmount = needTime > 0f ? timeLeft / needTime : 0f;
    }

    public void OnImmunityRemoved(GameEntity entity)
    {
        _playerImmunityIndicator?.SetActive(false);
        if (_playerHealthIndicator != null) _playerHealthIndicator.alpha = 1f;
    }
}
