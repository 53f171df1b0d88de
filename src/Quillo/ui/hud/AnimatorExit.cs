using Quillo.Engine.Animation;

namespace Quillo.Ui.Hud;

/// <summary>Tells <see cref="OnExit"/> when its state is left.</summary>
public sealed class AnimatorExit : AnimatorStateBehaviour
{
    public Action? OnExit;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => OnExit?.Invoke();
}
