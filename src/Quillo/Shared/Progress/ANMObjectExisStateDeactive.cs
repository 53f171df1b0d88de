using Quillo.Engine.Animation;

namespace Quillo.Progress;

/// <summary>Hides the animated object once its animator leaves the state this is attached to (a closing panel's last state).</summary>
public class ANMObjectExisStateDeactive : AnimatorStateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => animator.gameObject.SetActive(false);
}
