using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Features.Hud;

/// <summary>Hides <see cref="target"/> once <see cref="animator"/> reaches the state named <see cref="hiddenIn"/>.</summary>
public sealed class AnimatorStateVisibility : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? animator, SceneObject? target, string hiddenIn)
    {
        this.animator = animator;
        this.target = target;
        this.hiddenIn = hiddenIn;
    }

    public Animator? animator;
    public SceneObject? target;
    public string hiddenIn = string.Empty;

    protected override void LateUpdate()
    {
        if (animator != null && target != null && target.activeSelf && animator.IsInState(hiddenIn)) target.SetActive(false);
    }
}
