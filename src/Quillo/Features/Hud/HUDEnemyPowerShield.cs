/*
 * Shows the shield gauge while power shield notifications arrive and hides it on removal.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Features.Hud;

/// <summary>The time left on a rival's power shield.</summary>
public sealed class HUDEnemyPowerShield : Behaviour, IPowerShieldListener, IPowerShieldRemovedListener
{
    public SceneObject? _parent;
    public Image? _progress;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parent, Image? progress)
    {
        _parent = parent;
        _progress = progress;
    }

    public void OnPowerShield(GameEntity entity, PowerShieldController? controller, float time, float startTime)
    {
        if (_parent != null && !_parent.activeSelf) _parent.SetActive(true);
        // The fill is the share of time left: 3 of 12 seconds gives 0.25. A start time of zero or
        // less gives an empty gauge and avoids the division.
        if (_progress != null) _progress.fillAmount = startTime > 0f ? time / startTime : 0f;
    }

    public void OnPowerShieldRemoved(GameEntity entity) => _parent?.SetActive(false);
}
