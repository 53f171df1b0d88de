/*
 * Exercises four small components by switching their objects on and off and counting frames, at 64
 * a second. The first three are wired while their object is inactive, so that the first showing
 * already finds its images, listeners or clip. The animator check differs: its objects are active
 * from the start, and its verdict is read from the captured log.
 */
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Logging;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Hud;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Shared.Ui;

/// <summary>
/// The small interface animation pieces: pictures lit one a frame, a button's state told as events, a clip effect
/// that hides itself, and the check that an animator carries its exit action.
/// </summary>
public sealed class UiAnimationComponentTests : GameTest
{
    [Fact]
    public void Pictures_light_one_a_frame_skipping_hidden_ones_and_go_out_together_when_hidden()
    {
        var row = new SceneObject("Row");
        row.SetActive(false);
        var images = new List<Image>();
        for (var i = 0; i < 4; i++)
        {
            var o = new SceneObject("Image " + i);
            o.transform.SetParent(row.transform, false);
            var image = o.AddComponent<Image>();
            image.enabled = false;
            images.Add(image);
        }
        // Hidden through its object, not its component, and placed in the middle so that skipping
        // it can be told from stopping at it.
        images[1].gameObject.SetActive(false);
        var enabler = row.AddComponent<ImageFrameEnabler>();
        enabler._imagesEnable.AddRange(images);

        row.SetActive(true);
        var lit = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            Frames(1);
            lit.Add(images.Count(image => image.enabled));
        }
        // After the first frame's wait, 0, 2 and 3 on consecutive frames; the hidden one is never lit.
        var first = lit.IndexOf(1);
        Assert.True(first >= 0, string.Join(",", lit));
        // Counting starts at the first lit frame, so the length of the initial wait does not
        // matter. If the hidden image used up a frame, the counts would run 1, 1, 2 instead.
        Assert.Equal(new[] { 1, 2, 3 }, lit.Skip(first).Take(3));
        Assert.False(images[1].enabled);
        row.SetActive(false);
        Assert.All(images, image => Assert.False(image.enabled));
    }

    [Theory]
    // Watch the enabled flag rather than the interactable one?
    [InlineData(false)]
    [InlineData(true)]
    public void A_buttons_state_is_told_when_shown_on_each_change_and_as_off_when_hidden(bool watchEnabled)
    {
        var o = new SceneObject("Button");
        o.SetActive(false);
        var button = o.AddComponent<Button>();
        var effect = o.AddComponent<UiButtonActionEffect>();
        effect._disableButton = watchEnabled;
        var told = new List<string>();
        // Subscribed before the first showing, or the opening "on" would go unheard.
        effect._actionActive!.AddListener(() => told.Add("on"));
        effect._actionDeactive!.AddListener(() => told.Add("off"));

        o.SetActive(true);
        Frames(2);
        void Set(bool on)
        {
            // Switches the watched flag; the other one is turned off once below and left off, so
            // the later "on" also shows that it is ignored.
            if (watchEnabled) button.enabled = on;
            else button.interactable = on;
        }
        Set(false);
        Frames(2);
        // The flag not watched changes nothing.
        if (watchEnabled) button.interactable = false;
        else button.enabled = false;
        Frames(2);
        Set(true);
        Frames(2);
        o.SetActive(false);
        // Showing, switching off, switching on and hiding, in that order. No frame follows the
        // hiding, so the last "off" must be sent during deactivation.
        Assert.Equal(new[] { "on", "off", "on", "off" }, told);
    }

    [Fact]
    public void A_clip_effect_hides_itself_once_its_clip_has_run_and_counts_afresh_each_showing()
    {
        var o = new SceneObject("Flash");
        o.SetActive(false);
        var player = o.AddComponent<ClipPlayer>();
        player.playAutomatically = true;
        player.AddClip(new AnimationClip("Flash", 0.5f));
        var off = o.AddComponent<AnimationNotAnimatorAutoDeactivator>();
        off._animation = player;
        for (var showing = 0; showing < 2; showing++)
        {
            o.SetActive(true);
            // The 0.5 s clip lasts 32 frames: still shown after 30, gone after 34. Time left over
            // from the first showing would hide the object too early in the second.
            Frames(30);
            Assert.True(o.activeSelf);
            Frames(4);
            Assert.False(o.activeSelf);
        }
    }

    [Fact]
    public void An_animator_without_its_exit_action_is_reported_and_one_with_it_is_not()
    {
        var controller = new AnimatorController("Countdown");
        controller.AddState("Idle", null, 1f);
        var bare = new SceneObject("Bare");
        // The controller goes on before the checking component, which reports as soon as it is
        // added; no frame runs before the count.
        bare.AddComponent<Animator>().runtimeAnimatorController = controller;
        bare.AddComponent<AnimatorExecuteActionOnExit>();
        Assert.Equal(1, Sink.Count(LogLevel.Info, "component null"));

        var withAction = new AnimatorController("Countdown");
        withAction.AddState("One", null, 1f).AddStateMachineBehaviour(new ActionOnExitAnimator());
        var fitted = new SceneObject("Fitted");
        fitted.AddComponent<Animator>().runtimeAnimatorController = withAction;
        fitted.AddComponent<AnimatorExecuteActionOnExit>();
        // The count covers the whole test, so a total still at one means the fitted animator added
        // no report.
        Assert.Equal(1, Sink.Count(LogLevel.Info, "component null"));
    }
}
