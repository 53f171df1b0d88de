using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Checks, when made, that its animator carries the state behaviour that runs an action when a state is left, and
/// says so in the log when it does not. Its event is for the screen to use; nothing here raises it.
/// </summary>
public sealed class AnimatorExecuteActionOnExit : Behaviour
{
    public Animator? _animator;
    public UiEvent _event = new();

    protected override void Awake()
    {
        _animator ??= GetComponent<Animator>();
        if (!CarriesExitAction(_animator))
            Debug.Log("component null");
    }

    public static bool CarriesExitAction(Animator? animator)
    {
        if (animator?.runtimeAnimatorController is not { } controller)
            return false;
        foreach (var state in controller.states)
        {
            foreach (var behaviour in state.behaviours)
            {
                if (behaviour is ActionOnExitAnimator)
                    return true;
            }
        }
        return false;
    }
}
