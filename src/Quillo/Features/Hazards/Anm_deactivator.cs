using Quillo.Engine.Animation;

namespace Quillo.Features.Hazards;

/// <summary>On an animation state: the animator stops once its animation leaves the state; the object stays as it was left.</summary>
public sealed class Anm_deactivator : AnimatorStateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => animator.enabled = false;
}
