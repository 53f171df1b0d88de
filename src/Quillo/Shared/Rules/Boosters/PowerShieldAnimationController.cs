using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Rides on a power shield and listens to its car's shield: once the time left falls to the ending mark it starts the
/// ending animation (once per shield, though the time is told every frame); when the shield goes it stops listening.
/// </summary>
public sealed class PowerShieldAnimationController : Behaviour, IPowerShieldListener, IPowerShieldRemovedListener
{
    public const string EndingTrigger = "shield_ending_time";

    /// <summary>Seconds before the end at which the ending animation starts.</summary>
    public float _timeActivationAnimation = 1.5f;

    public Animator? _shielAnimator;

    public bool _active;

    public void OnPowerShield(GameEntity entity, PowerShieldController? controller, float time, float startTime)
    {
        if (_active || time > _timeActivationAnimation)
            return;
        _active = true;
        _shielAnimator?.SetTrigger(EndingTrigger);
    }

    public void OnPowerShieldRemoved(GameEntity entity)
    {
        _active = false;
        if (entity.hasPowerShieldListener)
            entity.RemovePowerShieldListener(this);
        if (entity.hasPowerShieldRemovedListener)
            entity.RemovePowerShieldRemovedListener(this);
    }
}
