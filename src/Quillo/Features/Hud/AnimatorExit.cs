using Quillo.Engine.Animation;

namespace Quillo.Features.Hud;

/// <summary>Tells <see cref="OnExit"/> when its state is left.</summary>
public sealed class AnimatorExit : AnimatorStateBehaviour
{
    public Action? OnExit;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => OnExit?.Invoke();

    /// <summary>The first exit notifier on any state of <paramref name="animator"/>'s controller, if it has one.</summary>
    public static AnimatorExit? In(Animator? animator)
    {
        if (animator?.runtimeAnimatorController is not { } controller)
            return null;
        foreach (var state in controller.states)
            foreach (var behaviour in state.behaviours)
                if (behaviour is AnimatorExit exit)
                    return exit;
        return null;
    }
}
