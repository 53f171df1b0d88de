/*
 * Steps animators through engine frames and checks triggers, cloning, rebinding, conditions, clip
 * events and warnings. Build sets up a controller with an Idle and a Pulse state and hands back
 * the animator, a recorder of Pulse's callbacks and the cell its tweens write to. A test sets
 * parameters, calls Frames or Engine.Tick to let the animator act on them, then looks at the
 * state. The frame counts rest on a step of 1/64 s, so 16 frames are 0.25 s.
 */
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Tweening;

namespace Quillo.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private sealed class ExitRecorder : AnimatorStateBehaviour
    {
        public readonly List<string> Log = new();
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => Log.Add("enter " + stateInfo.name);
        /// <summary>
        /// Two decimals at most, so a whole run prints as "1" and a tiny rounding error in the time
        /// does not break the comparison.
        /// </summary>
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) =>
            Log.Add($"exit {stateInfo.name} at {stateInfo.normalizedTime:0.##}");
    }

    private sealed class Countdown : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Private, yet the clip event still reaches it by name; the number comes from the event's
        /// intParameter.
        /// </summary>
        private void Tick(int number) => Calls.Add("tick " + number);
        public void Go() => Calls.Add("go");
    }

    /// <summary>Idle loops; the "Pulse" trigger plays Pulse (0.5 s), which goes back to Idle when it has played through.</summary>
    private static (Animator Animator, ExitRecorder Recorder, float[] Scale) Build(SceneObject o)
    {
        // An array, because a plain float would be copied into the returned tuple and the caller
        // would not see what the tweens write later.
        var scale = new float[1];
        // The two tweens meet at the peak: 1 to 1.2 in the first 0.25 s, then back to 1 by 0.5 s.
        var pulse = new AnimationClip("Pulse", 0.5f).AddTween(0f, 0.25f, v => scale[0] = v, 1f, 1.2f, Ease.Linear)
            .AddTween(0.25f, 0.25f, v => scale[0] = v, 1.2f, 1f, Ease.Linear);
        var controller = new AnimatorController("Hud");
        controller.AddParameter("Pulse", AnimatorControllerParameterType.Trigger);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var pulsing = controller.AddState("Pulse", pulse);
        var recorder = pulsing.AddStateMachineBehaviour(new ExitRecorder());
        controller.AddTransition(idle, pulsing).AddCondition(AnimatorConditionMode.If, 0f, "Pulse");
        // Exit time is a share of the clip, so 1 means the full 0.5 s. With no condition added,
        // time alone takes Pulse back to Idle.
        controller.AddTransition(pulsing, idle).WithExitTime(1f);
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, recorder, scale);
    }

    [Fact]
    public void A_clone_takes_its_controllers_triggers_as_its_own_without_a_warning()
    {
        var warnings = new List<string>();
        Engine.Warning += warnings.Add;
        var (original, _, _) = Build(new SceneObject("Counter"));
        Frames(2);
        var clone = EngineObject.Instantiate(original.gameObject).GetComponent<Animator>()!;

        // Set before the clone has run a frame, as a drone's cue is the moment it is made.
        clone.SetTrigger("Pulse");
        // The clone has to know the parameter before its first frame; otherwise the call would
        // count as one for a missing parameter and leave a warning.
        Assert.True(clone.GetTrigger("Pulse"));
        Assert.False(original.GetTrigger("Pulse"));
        Frames(1);
        Assert.True(clone.IsInState("Pulse"));
        Assert.True(original.IsInState("Idle"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void Rebinding_clears_the_animators_own_parameters_in_place_and_never_touches_a_clones_original()
    {
        var (original, _, _) = Build(new SceneObject("Counter"));
        Frames(2);
        var clone = EngineObject.Instantiate(original.gameObject).GetComponent<Animator>()!;
        clone.Rebind();
        // Set after the clone's own Rebind, to show that its parameters are still separate from
        // the original's.
        clone.SetTrigger("Pulse");
        Assert.False(original.GetTrigger("Pulse"));

        // A pooled object's animator is rebound each time it is shown: its parameters start over, nothing is made.
        original.SetTrigger("Pulse");
        // A warm-up, so that anything allocated only on a first call falls outside the measured
        // one. The trigger is then set again to give the measured Rebind something to clear.
        original.Rebind();
        original.SetTrigger("Pulse");
        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        original.Rebind();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.False(original.GetTrigger("Pulse"));
        Assert.True(original.IsInState("Idle"));
        // No frame has run since the clone's trigger was set, so nothing has used it up, and
        // rebinding the original must not have cleared it.
        Assert.True(clone.GetTrigger("Pulse"));
    }

    [Fact]
    public void A_trigger_plays_the_state_and_its_exit_callback_runs_when_it_has_played_through()
    {
        var (animator, recorder, scale) = Build(new SceneObject("Counter"));
        Frames(4);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Pulse");
        Frames(1);
        Assert.True(animator.IsInState("Pulse"));
        Assert.False(animator.GetTrigger("Pulse")); // used up by the transition
        // The frame that took the transition added no time to Pulse, so these 16 alone give 0.25 s
        // of 0.5 s, a normalized time of 0.5.
        Frames(16); // 0.25 s in: the peak
        Assert.Equal(1.2f, scale[0], 3);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
        Assert.Equal(new[] { "enter Pulse" }, recorder.Log);

        // These bring Pulse to 32 frames, its full 0.5 s. The exit is taken within that last
        // frame, so the callback sees a normalized time of 1 and the animator is already in Idle.
        Frames(16);
        Assert.Equal(new[] { "enter Pulse", "exit Pulse at 1" }, recorder.Log);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1f, scale[0], 3);
    }

    [Fact]
    public void Real_time_animators_play_through_a_paused_game_and_scaled_ones_wait()
    {
        var (scaled, _, _) = Build(new SceneObject("Scaled"));
        var (real, realRecorder, _) = Build(new SceneObject("Real"));
        real.updateMode = AnimatorUpdateMode.UnscaledTime;
        Engine.Time.timeScale = 0f;
        scaled.SetTrigger("Pulse");
        real.SetTrigger("Pulse");
        // One frame to enter Pulse and 32 to play it fit into 40, so the real-time animator is
        // back in Idle. With no scaled time passing, the other still takes its transition but
        // stays at time 0.
        Frames(40);

        Assert.True(scaled.IsInState("Pulse"));
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo().normalizedTime);
        Assert.True(real.IsInState("Idle"));
        Assert.Contains("exit Pulse at 1", realRecorder.Log);
    }

    /// <summary>
    /// The two flags differ where the cast to int matters: 0.6 is above 0.5, but as an int it is 0
    /// and is not. For Less, 0.4 and its int 0 are both below 0.5, so both move.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true, false)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3f, true, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 3f, 3f, false, false)]
    public void Float_and_int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, float value,
        bool floatMoves, bool intMoves)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("Lap", AnimatorControllerParameterType.Int);
        controller.AddParameter("Die", AnimatorControllerParameterType.Bool);
        var a = controller.AddState("A", length: 1f);
        var b = controller.AddState("B", length: 1f);
        var c = controller.AddState("C", length: 1f);
        controller.AddTransition(a, b).AddCondition(mode, threshold, "Speed");
        controller.AddTransition(a, c).AddCondition(mode, threshold, "Lap");
        controller.AddAnyStateTransition(c).AddCondition(AnimatorConditionMode.If, 0f, "Die");
        var animator = new SceneObject("o").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        animator.SetFloat("Speed", value);
        Frames(1);
        Assert.Equal(floatMoves, animator.IsInState("B"));
        // Returns to A by hand, since the float condition may have moved the animator to B.
        animator.Play("A");
        // NaN fails Greater, Less and Equals, so in those rows the Speed transition, added first,
        // cannot lead to B before Lap has its turn.
        animator.SetFloat("Speed", float.NaN);
        animator.SetInteger("Lap", (int)value);
        Frames(1);
        Assert.Equal(intMoves, animator.IsInState("C")); // the int holds the value cut to a whole number
        // The transition starts from any state, so it leads to C wherever the row has left the
        // animator.
        animator.SetBool("Die", true);
        Frames(1);
        Assert.True(animator.IsInState("C"));
    }

    [Fact]
    public void Clip_events_call_the_named_methods_each_time_a_loop_passes_them()
    {
        var o = new SceneObject("Countdown");
        var receiver = o.AddComponent<Countdown>();
        var clip = new AnimationClip("Count", 1f, loop: true)
            .AddEvent(new AnimationEvent { time = 0.25f, functionName = "Tick", intParameter = 3 })
            .AddEvent(0.75f, "Go");
        var controller = new AnimatorController();
        controller.AddState("Count", clip);
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        Frames(128); // two runs, in small steps
        Assert.Equal(new[] { "tick 3", "go", "tick 3", "go" }, receiver.Calls);
        receiver.Calls.Clear();
        // The step reaches about 0.3 s into the third run: past the event at 0.25 s, short of the
        // one at 0.75 s, so only Tick is due.
        Engine.Tick(0.3f); // one step across the end of a run and past the next tick
        Assert.Equal(new[] { "tick 3" }, receiver.Calls);
    }

    [Fact]
    public void A_missing_parameter_warns_once_and_changes_nothing()
    {
        var warnings = new List<string>();
        Engine.Warning += warnings.Add;
        var (animator, _, _) = Build(new SceneObject("o"));
        // No parameter has this name. Asking twice gives one warning, and SetBool on a trigger
        // gives the other of the two counted below.
        animator.SetTrigger("Pluse");
        animator.SetTrigger("Pluse");
        animator.SetBool("Pulse", true); // a trigger, not a bool
        Frames(2);

        Assert.Equal(2, warnings.Count);
        Assert.True(animator.IsInState("Idle"));
    }
}
