/*
 * Runs tweens and sequences through whole engine frames and checks values, callback order,
 * looping, killing, reuse and allocation. Tweens are started through Tweens or the extension
 * methods on components, and then move only when the test runs frames. A default frame is 1/64
 * second, so 16 frames make a quarter of a second and expected values can be worked out from frame
 * counts.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(2f)]
    public void A_sequence_calls_back_in_time_order_however_long_the_frames(float frame)
    {
        // The timeline is: a from 0 to 0.5, a callback at 0.3, another at 0.5, then b from 0.5 to
        // 0.7 with c joined at the same start and ending at 0.6. That gives the 0.7 duration and
        // puts c's end before b's. One frame of 2 seconds passes it all at once and must still
        // report in that order.
        var log = new List<string>();
        float a = 0f, b = 0f, c = 0f;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).OnStart(() => log.Add("a start")).OnComplete(() => log.Add("a complete")))
            .InsertCallback(0.3f, () => log.Add("at 0.3"))
            .AppendCallback(() => log.Add("after a"))
            .Append(Tweens.To(() => b, v => b = v, 1f, 0.2f).OnComplete(() => log.Add("b complete")))
            .Join(Tweens.To(() => c, v => c = v, 1f, 0.1f).OnComplete(() => log.Add("c complete")))
            .SetUpdate(true)
            .OnComplete(() => log.Add("sequence complete"));

        Frames(frame > 1f ? 1 : 64, frame);

        Assert.Equal(new[] { "a start", "at 0.3", "a complete", "after a", "c complete", "b complete", "sequence complete" }, log);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
        Assert.Equal(0.7f, sequence.duration, 4);
        Assert.False(sequence.isActive);
    }

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InQuad is 0.5 * 0.5 = 0.25. The bounce and
    /// elastic rows check an end point, where a curve that overshoots on the way must still land
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0f)]
    public void Eases_shape_progress_and_keep_their_ends(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void A_delayed_yoyo_loop_goes_there_and_back_and_reports_each_loop()
    {
        var value = 0f;
        var steps = 0;
        var done = 0;
        Tweens.To(() => value, v => value = v, 10f, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => done++);

        Frames(16); // the delay
        Assert.Equal(0f, value);
        Frames(8); // half the first loop
        Assert.Equal(5f, value, 3);
        // Since the delay ended, 8 + 24 = 32 frames have passed, which is exactly two loops of 16.
        // The delay is therefore waited once and not before each loop. An odd number of yoyo loops
        // leaves the value at the far end, 10.
        Frames(24); // the end of the second loop: back at the start
        Assert.Equal(0f, value, 3);
        Assert.Equal(2, steps);
        Frames(40);
        Assert.Equal(10f, value, 3);
        Assert.Equal((3, 1), (steps, done));
    }

    [Fact]
    public void Scaled_tweens_stop_with_the_time_scale_and_real_time_ones_go_on()
    {
        float scaled = 0f, real = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => real, v => real = v, 1f, 0.5f).SetUpdate(true);
        Engine.Time.timeScale = 0f;
        Frames(64);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Killing_by_target_stops_a_tween_where_it_is_or_completes_it()
    {
        var o = new SceneObject("Panel");
        var group = o.AddComponent<CanvasGroup>();
        var image = o.AddComponent<Image>();
        group.alpha = 0f;
        var completed = false;
        group.TweenAlpha(1f, 1f).SetUpdate(true).OnComplete(() => completed = true);
        image.TweenFill(0f, 1f);
        Frames(16);
        var midway = group.alpha;

        Assert.True(Tweens.IsTweening(group));
        // Both components sit on one object, but the target is the component: this kill counts one
        // tween and leaves the image's running. A plain kill freezes the value and skips
        // OnComplete, while complete: true moves the value to its end first.
        Assert.Equal(1, Tweens.Kill(group));
        Frames(16);
        Assert.Equal(midway, group.alpha);
        Assert.False(completed);
        Assert.Equal(1, Tweens.Kill(image, complete: true));
        Assert.Equal(0f, image.fillAmount);
        Assert.Equal(0, TweenModule.For(Engine).activeCount);
    }

    [Fact]
    public void A_curve_eases_and_from_starts_at_the_given_value()
    {
        var rect = new SceneObject("Arrow").AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(0f, 100f);
        // Up and back down over the run, as a bounce arrow does.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // The curve gives the share of the way from 100 to 120: 1 at half time, 0 at the end. The
        // tween thus finishes at 100, where it began, and not at its target.
        rect.TweenAnchorPosY(120f, 1f).SetEase(curve);
        var scale = new SceneObject("Pop").transform;
        // From turns the tween round: 0 becomes the start and the scale the object had becomes the
        // end. The start is applied at once, before any frame has run.
        scale.TweenScale(0f, 0.25f).From();
        Assert.Equal(Vector3.Zero, scale.localScale);

        Frames(32);
        Assert.Equal(120f, rect.anchoredPosition.Y, 2);
        Frames(32);
        Assert.Equal(100f, rect.anchoredPosition.Y, 2);
        Assert.Equal(Vector3.One, scale.localScale);
    }

    [Fact]
    public void A_restarting_sequence_of_moves_plays_every_round_alike()
    {
        // Three moves one after the other, each from where the last left the value: every round goes 0 -> 3 again.
        var x = 0f;
        var seen = new List<float>();
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f))
            .Append(Tweens.To(() => x, v => x = v, 2f, 0.25f))
            .Append(Tweens.To(() => x, v => x = v, 3f, 0.25f))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
        // One round is three moves of 0.25 seconds, 48 frames of 1/64. If a move read its start
        // afresh on each round, the second round would begin from 3 and its samples would differ
        // from the first's.
        for (var frame = 0; frame < 3 * 48; frame++)
        {
            Frames(1, 1f / 64f);
            seen.Add(x);
        }
        // Round by round (48 frames each), the value at the same moment is the same.
        for (var i = 0; i < 48; i++)
        {
            Assert.Equal(seen[i], seen[i + 48], 3);
            Assert.Equal(seen[i], seen[i + 96], 3);
        }
        // A frame that lands exactly on the end of a round may already show the next round's
        // start, so the highest sample is allowed to lie a little under 3.
        Assert.InRange(seen.Max(), 2.9f, 3f);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var values = new float[100];
        for (var i = 0; i < values.Length; i++)
        {
            // The lambdas need a copy for each pass: a for loop's variable is shared by its
            // passes, so capturing i would make every tween use index 100, past the end of the
            // array.
            var index = i;
            Tweens.To(() => values[index], v => values[index] = v, 1f, 10f).SetLoops(-1, LoopType.Yoyo);
        }
        Tweens.Sequence().Append(Tweens.To(() => values[0], v => values[0] = v, 2f, 5f)).AppendInterval(5f).SetLoops(-1);
        // Lets the tweens start and first-time work finish before measuring. The 105 frames
        // together last under two seconds, so no tween reaches the end of its run while
        // allocations are counted.
        Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_counter_rolls_up_through_whole_numbers_to_its_end()
    {
        var text = new SceneObject("Coins").AddComponent<Text>();
        var seen = new List<string>();
        // Five coins over 32 frames is about 0.16 a frame, so no whole number is jumped over. The
        // text is recorded only when it changes, and the count check keeps the look at the last
        // entry off an empty list.
        text.TweenCounter(0, 5, 0.5f, "{0} coins").SetEase(Ease.Linear).OnUpdate(() =>
        {
            if (seen.Count == 0 || seen[^1] != text.text) seen.Add(text.text);
        });
        Frames(40);

        Assert.Equal("5 coins", text.text);
        Assert.Equal(new[] { "0 coins", "1 coins", "2 coins", "3 coins", "4 coins", "5 coins" }, seen);
    }

    [Fact]
    public void A_kept_tween_run_again_waits_its_delay_starts_from_where_the_value_is_then_and_makes_nothing_new()
    {
        var value = 10f;
        var tween = Tweens.To(() => value, v => value = v, 4f, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f).SetAutoKill(false);
        Frames(40);
        Assert.Equal((4f, true, true), (value, tween.isComplete, tween.isActive));

        value = 8f;
        // Restarts the same tween towards a new end value with its delay and length unchanged.
        // This works because auto-kill is off, which left the tween complete but still active.
        tween.Rerun(0f);
        Frames(15); // all but the last frame of the delay: nothing moves yet
        Assert.Equal(8f, value);
        value = 6f; // moved meanwhile: the run starts from where it is when the delay ends
        // The first of these frames ends the delay and the other eight are half of the 16-frame
        // run, so the value is halfway from 6 to 0. Starting from the 8 it had at the Rerun would
        // give 4.
        Frames(9);
        Assert.Equal(3f, value, 3);
        Frames(16);
        Assert.Equal(0f, value);
        // Run again and again, it makes nothing and stays the module's one tween.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            tween.Rerun(i);
            Frames(40);
        }
        // Read before the assert, whose own allocations would otherwise be counted. Each pass fits
        // in its 40 frames: 16 of delay and 16 of movement.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((2f, 0L, true, 1), (value, allocated, tween.isComplete, TweenModule.For(Engine).activeCount));

        tween.Kill();
        // A killed tween cannot be brought back: the call does nothing, and the value stays at the
        // 2 left by the last run.
        tween.Rerun(5f);
        Frames(40);
        Assert.Equal((2f, false), (value, tween.isActive));
    }
}
