using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Widgets;
using Quillo.Features.Effects;

namespace Quillo.Tests.Shared.Ui;

/// <summary>An effect hides itself once its tagged state has played through, and counts afresh each time it is shown.</summary>
public sealed class AnimationAutoDeactivatorTests : GameTest
{
    // An untagged lead-in of 0.5 s, then the tagged state of 0.5 s.
    private static (SceneObject effect, AnimationAutoDeactivator deactivator) Effect()
    {
        var o = new SceneObject("Effect");
        var controller = new AnimatorController("Effect");
        var intro = controller.AddState("Intro", null, 0.5f);
        var open = controller.AddState("Open", null, 0.5f);
        open.tag = "Open";
        controller.AddTransition(intro, open).WithExitTime();
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var deactivator = o.AddComponent<AnimationAutoDeactivator>();
        deactivator.Setup(animator, "Open");
        return (o, deactivator);
    }

    [Fact]
    public void Only_time_in_the_tagged_state_counts_and_the_end_is_told_once_per_showing()
    {
        var (effect, deactivator) = Effect();
        var told = 0;
        deactivator.OnComplete = () => told++;

        // 0.9 s: the lead-in and most of the tagged state; time in the lead-in did not count.
        Frames(58);
        Assert.True(effect.activeSelf);
        Frames(16);
        Assert.False(effect.activeSelf);
        Assert.Equal(1, told);

        // Shown again, it counts from nothing.
        effect.GetComponent<Animator>()!.Rebind();
        effect.SetActive(true);
        Frames(58);
        Assert.True(effect.activeSelf);
        Frames(16);
        Assert.False(effect.activeSelf);
        Assert.Equal(2, told);
    }
}
