/*
 * Checks when the engine calls a behaviour's callbacks and in what order, from Awake to OnDestroy
 * and on shutdown. Small nested behaviours change the scene from inside their own callbacks,
 * Frames advances the engine, and the tests then compare the journal's lines or the behaviours'
 * counters with the expected sequence. Where the journal is used, calling Take between steps
 * limits each comparison to the callbacks since the last one. Components on an active object wake
 * as soon as they are added, so several tests switch an object off first, to set fields before
 * Awake.
 */
namespace Quillo.Engine.Tests.Objects;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with an empty
    /// journal.
    /// </summary>
    private readonly Journal _journal = new();

    /// <summary>Makes a second object in its Awake, switched off, and switches it on in its first Update.</summary>
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Awake writes to it without a null check, so it must be assigned while the host is still
        /// switched off.
        /// </summary>
        public Journal journal = null!;
        public SceneObject? spawned;
        private bool _activated;

        protected override void Awake()
        {
            journal.Write("spawner.Awake");
            spawned = new SceneObject("spawned");
            // Off before Logged is added, so that journal and label are in place when its Awake
            // finally runs.
            spawned.SetActive(false);
            var logged = spawned.AddComponent<Logged>();
            logged.journal = journal;
            logged.label = "spawned";
        }

        protected override void Update()
        {
            journal.Write("spawner.Update");
            // The object is switched on in the first Update only; later ones still write their
            // line, which the test uses to place the other callbacks around it.
            if (_activated) return;
            _activated = true;
            spawned!.SetActive(true);
        }
    }

    [Fact]
    public void An_object_made_in_Awake_and_switched_on_later_wakes_then_starts_before_its_first_update()
    {
        var host = new SceneObject("host");
        host.SetActive(false);
        host.AddComponent<Spawner>().journal = _journal;
        host.SetActive(true);
        Assert.Equal(["spawner.Awake"], _journal.Take());

        Frames(1);
        // Switched on during Update: Awake and OnEnable at once, but no Update or LateUpdate before Start.
        Assert.Equal(["spawner.Update", "spawned.Awake", "spawned.OnEnable"], _journal.Take());

        // Waiting Starts run ahead of the Updates, which is why spawned.Start comes even before
        // spawner.Update.
        Frames(1);
        Assert.Equal(["spawned.Start", "spawner.Update", "spawned.Update", "spawned.LateUpdate"], _journal.Take());
    }

    private sealed class EnablesOther : Behaviour
    {
        public Behaviour? other;

        protected override void Update()
        {
            // Runs each frame, so it would undo a test's enabled = false as long as other is set.
            if (other != null) other.enabled = true;
        }
    }

    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// updatesAtStart is -1 until Start has run; 0 afterwards proves that Start came before the
        /// first Update.
        /// </summary>
        public int starts, updates, lateUpdates, updatesAtStart = -1;

        protected override void Start()
        {
            starts++;
            updatesAtStart = updates;
        }

        protected override void Update() => updates++;
        protected override void LateUpdate() => lateUpdates++;
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_even_when_enabled_mid_frame()
    {
        var o = new SceneObject("o");
        var counter = o.AddComponent<Counter>();
        // Disabled before the first frame, then enabled by the other component in the middle of
        // that frame's updates. It gets no Start, Update or LateUpdate until the next frame.
        counter.enabled = false;
        o.AddComponent<EnablesOther>().other = counter;

        Frames(1);
        Assert.Equal((0, 0, 0), (counter.starts, counter.updates, counter.lateUpdates));

        Frames(1);
        Assert.Equal((1, 1, 1), (counter.starts, counter.updates, counter.lateUpdates));
        Assert.Equal(0, counter.updatesAtStart);

        // Cleared first, or the next frame would switch the counter straight back on.
        o.GetComponent<EnablesOther>()!.other = null;
        counter.enabled = false;
        Frames(1);
        counter.enabled = true;
        Frames(3);
        Assert.Equal(1, counter.starts);
        // One update from before, none in the disabled frame and three after it: 1 + 0 + 3 = 4.
        // Enabling it again does not repeat Start.
        Assert.Equal(4, counter.updates);
    }

    [Fact]
    public void Switching_a_parent_off_disables_the_children_and_on_again_enables_them_but_not_a_child_switched_off_itself()
    {
        var parent = new SceneObject("parent");
        // With the parent off, the children placed under it are inactive too, so no component
        // wakes before its label is set.
        parent.SetActive(false);
        var child = new SceneObject("child");
        var off = new SceneObject("off");
        child.transform.SetParent(parent.transform);
        off.transform.SetParent(parent.transform);
        off.SetActive(false);
        foreach (var (o, label) in new[] { (parent, "parent"), (child, "child"), (off, "off") })
        {
            var logged = o.AddComponent<Logged>();
            logged.journal = _journal;
            logged.label = label;
        }
        parent.SetActive(true);
        // The parent comes before the child, and each gets Awake and OnEnable together. The child
        // named off has its own switch off and stays silent.
        Assert.Equal(["parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable"], _journal.Take());

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], _journal.Take());

        // Awake belongs to the first activation, so this time there is just OnEnable.
        parent.SetActive(true);
        Assert.Equal(["parent.OnEnable", "child.OnEnable"], _journal.Take());
        Assert.False(off.activeInHierarchy);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        var logged = child.AddComponent<Logged>();
        logged.journal = _journal;
        logged.label = "child";
        // Added after the child's Logged, so the child updates first in the frame, as the expected
        // order shows.
        var destroyer = parent.AddComponent<DestroysInUpdate>();
        destroyer.target = parent;
        destroyer.journal = _journal;
        Frames(1);
        // Drops the lines of the first frame, Start among them, to leave the frame of the
        // destruction on its own.
        _journal.Take();

        destroyer.armed = true;
        Frames(1);
        // Still whole for the rest of the frame: the child's LateUpdate runs, then it is disabled and destroyed.
        Assert.Equal(["child.Update", "destroyer.Update", "child.LateUpdate", "child.OnDisable", "child.OnDestroy"],
            _journal.Take());
        Assert.True(parent.isDestroyed);
        Assert.True(child.isDestroyed);
        Assert.False(EngineObject.IsAlive(logged));
        Assert.Null(SceneObject.Find("child"));
        // Neither the child's Logged nor the destroyer may stay in the engine's update lists once
        // destroyed.
        Assert.Equal(0, Engine.UpdatingBehaviourCount);
    }

    private sealed class DestroysInUpdate : Behaviour
    {
        public SceneObject? target;
        public Journal? journal;
        public bool armed;

        protected override void Update()
        {
            if (!armed) return;
            journal?.Write("destroyer.Update");
            // Destroy only schedules the removal, so the target still counts as alive on the next
            // line.
            Destroy(target);
            Assert.True(IsAlive(target));
        }
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object()
    {
        var o = new SceneObject("o");
        var logged = o.AddComponent<Logged>();
        logged.journal = _journal;
        logged.label = "c";
        EngineObject.Destroy(logged);
        // Still attached right after the call; it goes when the frame ends.
        Assert.NotNull(o.GetComponent<Logged>());
        Frames(1);
        Assert.Null(o.GetComponent<Logged>());
        Assert.True(EngineObject.IsAlive(o));
        // Awake and OnEnable are missing because they ran inside AddComponent, before the journal
        // was assigned.
        Assert.Equal(["c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnDestroy"], _journal.Take());
    }

    [Fact]
    public void A_delayed_destroy_waits_for_scaled_seconds()
    {
        var o = new SceneObject("o");
        EngineObject.Destroy(o, 0.5f);
        // The object outlives these 31 frames by a narrow margin: one more running frame destroys
        // it. The ten frames at timeScale 0 in between must therefore add nothing to the wait.
        Frames(31);
        Assert.True(EngineObject.IsAlive(o));
        Engine.Time.timeScale = 0f;
        Frames(10);
        Assert.True(EngineObject.IsAlive(o));
        Engine.Time.timeScale = 1f;
        Frames(1);
        Assert.False(EngineObject.IsAlive(o));
    }

    [Fact]
    public void Only_behaviours_that_override_a_per_frame_callback_are_visited()
    {
        var o = new SceneObject("o");
        o.AddComponent<Quiet>();
        o.AddComponent<Counter>();
        // Quiet overrides nothing and is left out. Counter overrides both Update and LateUpdate
        // but counts once, since behaviours are counted, not callbacks.
        Assert.Equal(1, Engine.UpdatingBehaviourCount);
    }

    private sealed class Quiet : Behaviour;

    private sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_behaviour_that_throws_is_reported_and_the_frame_goes_on()
    {
        // A new engine makes itself current, so the objects created below belong to it and not to
        // the fixture's engine.
        using var engine = new Engine();
        var reported = new List<string>();
        engine.ExceptionRaised += (e, context) => reported.Add($"{context?.name}: {e.Message}");
        var o = new SceneObject("bad");
        o.AddComponent<Throws>();
        // Placed after the throwing behaviour, so its two updates show that the rest of the frame
        // still ran.
        var counter = o.AddComponent<Counter>();
        engine.Tick(Frame);
        engine.Tick(Frame);
        // Reported once per frame: throwing does not take the behaviour out of the updates.
        Assert.Equal(["bad: broken", "bad: broken"], reported);
        Assert.Equal(2, counter.updates);
        // Makes the fixture's engine current again after the local one took its place.
        Engine.MakeCurrent();
    }

    private sealed class Focus : Behaviour
    {
        public List<string> seen = new();
        protected override void OnApplicationFocus(bool hasFocus) => seen.Add($"focus {hasFocus}");
        protected override void OnApplicationPause(bool paused) => seen.Add($"pause {paused}");
        protected override void OnApplicationQuit() => seen.Add("quit");
    }

    private sealed class FailsToQuitOnce : Behaviour
    {
        public bool failed;

        protected override void OnApplicationQuit()
        {
            // Throws on the first quit only; the flag is set before the throw, so a later call
            // returns quietly.
            if (failed) return;
            failed = true;
            throw new InvalidOperationException("broken quit");
        }
    }

    [Fact]
    public void A_shutdown_whose_quit_fails_throws_and_leaves_no_engine_current_on_the_thread()
    {
        // With RethrowExceptions the failure leaves Shutdown instead of just being reported.
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        new SceneObject("q").AddComponent<FailsToQuitOnce>();
        Assert.Same(engine, Engine.CurrentOrNull);

        var thrown = Assert.Throws<InvalidOperationException>(engine.Shutdown);
        Assert.Equal("broken quit", thrown.Message);
        Assert.Null(Engine.CurrentOrNull);

        // Shutting down again after the failure must not throw.
        engine.Shutdown();
        Assert.Null(Engine.CurrentOrNull);
    }

    [Fact]
    public void Focus_pause_and_quit_reach_running_behaviours()
    {
        var focus = new SceneObject("f").AddComponent<Focus>();
        Engine.SetFocus(false);
        Engine.SetPaused(true);
        Engine.SetPaused(false);
        Engine.Shutdown();
        // One entry per call in call order, though no frame was run: these callbacks are delivered
        // at once, not at the next tick.
        Assert.Equal(["focus False", "pause True", "pause False", "quit"], focus.seen);
    }
}
