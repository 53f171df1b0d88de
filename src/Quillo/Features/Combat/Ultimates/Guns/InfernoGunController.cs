using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The inferno gun on a car: its muzzle, and the recoil it plays at every shell.</summary>
public class InfernoGunController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? shootPoint, Animator? animator)
    {
        this.shootPoint = shootPoint;
        this.animator = animator;
    }

    public const string ShootTrigger = "is_SHOOT";

    public Transform? shootPoint;
    public Animator? animator;
    public void ShootAnimation() => animator?.SetTrigger(ShootTrigger);
}
