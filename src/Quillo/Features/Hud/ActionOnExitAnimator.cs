using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Features.Hud;

/// <summary>Runs <see cref="action"/> when its state is left; the countdown sets it each time it starts.</summary>
public sealed class ActionOnExitAnimator : AnimatorStateBehaviour
{
    public Action? action;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (action == null)
        {
            Debug.Log("action null");
            return;
        }
        action();
    }
}
