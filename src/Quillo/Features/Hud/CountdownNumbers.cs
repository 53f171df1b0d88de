using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Draws the countdown animator's state as a big number that lands from large and fades as it goes.</summary>
public sealed class CountdownNumbers : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? animator, Text? label, Text? shadow, CanvasGroup? group)
    {
        this.animator = animator;
        this.label = label;
        this.shadow = shadow;
        this.group = group;
    }

    public Animator? animator;
    public Text? label;

    /// <summary>A dark copy under the number, so it reads over the white road lines.</summary>
    public Text? shadow;
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (animator == null || label == null) return;
        var state = animator.GetCurrentAnimatorStateInfo();
        var shown = state.name is "3" or "2" or "1" or "GO";
        if (group != null) group.alpha = shown ? 1f - Smooth(MathF.Max(0f, state.normalizedTime - 0.7f) / 0.3f) : 0f;
        if (!shown) return;
        label.text = state.name;
        if (shadow != null) shadow.text = state.name;
        label.color = state.name == "GO" ? UiFactory.Positive : UiFactory.TextPrimary;
        var land = Smooth(MathF.Min(1f, state.normalizedTime / 0.25f));
        var scale = 1.6f - 0.6f * land;
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    private static float Smooth(float t) => 1f - (1f - t) * (1f - t);
}
