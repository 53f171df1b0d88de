/*
 * Checks how the engine turns frame lengths into game time: fixed steps, scaled and unscaled
 * clocks, a replaceable wall clock, and the engine seen by code running inside a frame. Tests
 * advance time by ticking with chosen lengths, and small behaviours record what they saw during
 * the tick. Most lengths are powers of two, which floats hold exactly, so exact comparisons work.
 */
namespace Quillo.Engine.Tests;

public sealed class TimeTests : EngineTest
{
    private sealed class FixedCounter : Behaviour
    {
        public int steps;
        public float lastDelta;

        /// <summary>
        /// Inside a fixed step, Time.deltaTime reads as the fixed step and not the frame's length,
        /// and lastDelta keeps it for the test to compare.
        /// </summary>
        protected override void FixedUpdate()
        {
            steps++;
            lastDelta = Time.deltaTime;
        }
    }

    /// <summary>
    /// Holds a frame open while another thread works. Update signals inFrame, then blocks until
    /// otherStarted is set, and only afterwards records the current engine and delta, so a leak
    /// from the other engine would show. The ten-second limits keep a broken handshake from hanging
    /// the run.
    /// </summary>
    private sealed class WaitsInFrame : Behaviour
    {
        public readonly ManualResetEventSlim inFrame = new();
        public readonly ManualResetEventSlim otherStarted = new();
        public Engine? seen;
        public float delta;

        protected override void Update()
        {
            if (seen is not null) return;
            inFrame.Set();
            otherStarted.Wait(TimeSpan.FromSeconds(10));
            seen = Engine.Current;
            delta = Time.deltaTime;
        }
    }

    [Fact]
    public void A_frame_keeps_its_own_engine_while_another_thread_starts_and_ticks_a_second_one()
    {
        var waiter = new SceneObject("w").AddComponent<WaitsInFrame>();
        Engine? other = null;
        var thread = new Thread(() =>
        {
            waiter.inFrame.Wait(TimeSpan.FromSeconds(10));
            other = new Engine(new EngineOptions { LogToConsole = false });
            other.Tick(0.5f);
            waiter.otherStarted.Set();
        });
        thread.Start();
        // This tick blocks inside Update until the other thread has made and ticked its engine
        // with 0.5, so the thread must be started first.
        Engine.Tick(Frame);
        thread.Join();
        try
        {
            Assert.Same(Engine, waiter.seen);
            Assert.Equal(Frame, waiter.delta);
        }
        finally
        {
            other?.Shutdown();
            // Runs even when an assert fails, so this test's own engine is current again once the
            // second one is shut down.
            Engine.MakeCurrent();
        }
    }

    /// <summary>
    /// Steps are delta times scale divided by 1/64: a sixteenth of a second at scale 1 owes 4, at
    /// scale 2 it owes 8. The next frame of 1/64 adds one step at scale 1, two at scale 2, and half
    /// a step at 0.5, which is too little to run.
    /// </summary>
    [Theory]
    [InlineData(1f / 16f, 1f, 4, 1)]
    [InlineData(1f / 16f, 0.5f, 2, 0)]
    [InlineData(1f / 16f, 2f, 8, 2)]
    [InlineData(1f / 16f, 0f, 0, 0)]
    [InlineData(1f / 4f, 1f, 8, 1)] // owes 16, capped
    [InlineData(2f, 1f, 8, 1)] // longer than the longest frame counted
    public void Fixed_steps_per_frame_follow_the_time_scale_and_are_capped(float delta, float scale, int steps,
        int stepsNextFrame)
    {
        Engine.Time.fixedDeltaTime = 1f / 64f;
        Engine.Time.timeScale = scale;
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        Engine.Tick(delta);
        Assert.Equal(steps, counter.steps);
        if (steps > 0) Assert.Equal(1f / 64f, counter.lastDelta);

        // The time beyond the cap is dropped, not owed to the next frames.
        counter.steps = 0;
        Engine.Tick(1f / 64f);
        Assert.Equal(stepsNextFrame, counter.steps);
    }

    [Theory]
    [InlineData(true, 1)] // the long frame was the scene's building: one step after it, not the most
    [InlineData(false, 8)] // a long frame of the game's own: the steps it owes, capped
    public void The_frame_after_a_scene_is_built_does_not_run_the_building_time_as_game_time(bool built, int steps)
    {
        Engine.Time.fixedDeltaTime = 1f / 64f;
        Quillo.Engine.Scenes.SceneRegistry.Register("Time Test Level", _ => new SceneObject("level-object"));
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        Engine.Tick(Frame);
        if (built) Quillo.Engine.Scenes.SceneManager.LoadScene("Time Test Level", Quillo.Engine.Scenes.LoadSceneMode.Additive);
        // Drops the steps counted by the ordinary frame above. The 0.5 second frame alone owes 32
        // steps, which the cap cuts to 8; after a scene load it gives just one.
        counter.steps = 0;
        Engine.Tick(0.5f); // the frame the building took
        Assert.Equal(steps, counter.steps);
        // The frames after run as before.
        counter.steps = 0;
        Engine.Tick(1f / 16f);
        Assert.Equal(4, counter.steps);
    }

    [Fact]
    public void Scaled_and_unscaled_clocks_advance_as_the_time_scale_says()
    {
        Engine.Time.timeScale = 0.5f;
        // Four frames of 0.25 make one real second and, at half scale, 0.5 of game time. With
        // scale 0, the two later frames add 0.5 to the unscaled clock only.
        Frames(4, 0.25f);
        Assert.Equal(0.5f, Time.time);
        Assert.Equal(1f, Time.unscaledTime);
        Assert.Equal(1f, Time.realtimeSinceStartup);
        Assert.Equal(0.125f, Time.deltaTime);
        Assert.Equal(0.25f, Time.unscaledDeltaTime);
        Assert.Equal(4, Time.frameCount);

        Engine.Time.timeScale = 0f;
        Frames(2, 0.25f);
        Assert.Equal(0.5f, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(1.5f, Time.unscaledTime);
    }

    [Fact]
    public void The_clock_can_be_replaced_to_fake_days()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        Engine.Clock = clock;
        // 23:30 UTC plus the two-hour offset is 01:30 on the following day, so the local date is
        // already ahead of the UTC date.
        Assert.Equal(new DateTime(2026, 3, 2, 1, 30, 0), Time.clock.Now);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, Time.clock.UtcNow.Day);
    }
    [Fact]
    public void The_time_since_the_program_started_is_the_process_age_and_is_read_without_allocating()
    {
        static double Age()
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return (DateTime.Now - process.StartTime).TotalSeconds;
        }
        var before = Age();
        var first = Engine.SecondsSinceProgramStart();
        // The first reading is taken before this, so one-time costs stay out. The variable holds
        // the starting count and then becomes the difference. Age allocates, so it is called
        // outside the measured stretch.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var second = Engine.SecondsSinceProgramStart();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var after = Age();
        // The process's start is read to the hundredth of a second or so: the readings lie between the two ages.
        Assert.InRange(first, before - 0.05, after + 0.05);
        Assert.InRange(second, first, after + 0.05);
        Assert.Equal(0, allocated);
    }
}
