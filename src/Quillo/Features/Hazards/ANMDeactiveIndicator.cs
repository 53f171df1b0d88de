using Quillo.Engine.Animation;

namespace Quillo.Features.Hazards;

/// <summary>
/// On an indicator's animation state: the indicator is hidden once its animation leaves the state, unless the
/// animator's "Die" switch is on (the indicator then stays for the state that follows).
/// </summary>
public sealed class ANMDeactiveIndicator : AnimatorStateBehaviour
{
    public const string DieParameter = "Die";

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (!animator.GetBool(DieParameter))
            animator.gameObject.SetActive(false);
    }
}
