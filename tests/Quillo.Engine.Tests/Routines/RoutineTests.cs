/*
 * Checks when routines start, resume and stop, and what they cost while waiting. The tests start
 * enumerators on a behaviour or on the engine, run a known number of frames, and compare what the
 * enumerators wrote to a list. A routine runs up to its first yield inside StartCoroutine, so its
 * first entry is there before any frame has passed, and the expected counts include it. Frames
 * last 1/64 second, which the timed waits are worked out from.
 */
using System.Collections;
using Quillo.Engine.Routines;

namespace Quillo.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Writes its own frame callbacks and its routine's steps to one log, each with the frame
    /// number, so a single comparison checks both the order within a frame and the frame itself.
    /// </summary>
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = new();
        public bool flag;

        protected override void Update() => log.Add($"update {Time.frameCount}");
        protected override void LateUpdate() => log.Add($"late {Time.frameCount}");
        protected override void FixedUpdate() => log.Add($"fixed {Time.frameCount}");

        public IEnumerator Steps()
        {
            log.Add($"begin {Time.frameCount}");
            yield return null;
            log.Add($"next frame {Time.frameCount}");
            yield return Yields.EndOfFrame;
            log.Add($"end of frame {Time.frameCount}");
            yield return Yields.FixedUpdate;
            log.Add($"after fixed {Time.frameCount}");
            yield return Nested();
            log.Add($"after nested {Time.frameCount}");
            yield return new WaitUntil(() => flag);
            log.Add($"flag seen {Time.frameCount}");
        }

        private IEnumerator Nested()
        {
            log.Add($"nested {Time.frameCount}");
            yield return new WaitForFrames(2);
            log.Add($"nested done {Time.frameCount}");
        }

        /// <summary>
        /// Records one frame number when started and one for each later frame it is resumed in, so
        /// the length of the list is the number of frames it ran plus one. It never ends by itself.
        /// </summary>
        public IEnumerator Ticking(List<int> frames)
        {
            while (true)
            {
                frames.Add(Time.frameCount);
                yield return null;
            }
        }
    }

    private Host NewHost() => new SceneObject("host").AddComponent<Host>();

    [Fact]
    public void Each_wait_resumes_at_its_point_of_the_frame()
    {
        // One fixed step per frame, so each frame in the expected log has exactly one fixed line.
        Engine.Time.fixedDeltaTime = Frame;
        var host = NewHost();
        Frames(1);
        // Drops the lines of the first frame, so the log begins with the routine's own start in
        // frame 1.
        host.log.Clear();

        host.StartCoroutine(host.Steps());
        Frames(5);
        // Frames 2 to 6 have run with the flag down. Raised between frames, it is first seen in
        // frame 7, after Update. The nested wait of two frames began in frame 3 and so ended in
        // frame 5, where the outer routine went on at once.
        host.flag = true;
        Frames(1);
        Assert.Equal(
        [
            "begin 1",
            "fixed 2", "update 2", "next frame 2", "late 2", "end of frame 2",
            "fixed 3", "after fixed 3", "nested 3", "update 3", "late 3",
            "fixed 4", "update 4", "late 4",
            "fixed 5", "update 5", "nested done 5", "after nested 5", "late 5",
            "fixed 6", "update 6", "late 6",
            "fixed 7", "update 7", "flag seen 7", "late 7",
        ], host.log);
    }

    [Fact]
    public void Switching_the_owner_off_or_destroying_it_stops_its_routines()
    {
        var host = NewHost();
        var frames = new List<int>();
        var routine = host.StartCoroutine(host.Ticking(frames));
        Frames(2);
        host.gameObject.SetActive(false);
        Assert.True(routine.isDone);
        Frames(2);
        host.gameObject.SetActive(true);
        Frames(2);
        // 0 comes from the start and 1 and 2 from the first two frames. Nothing follows, so
        // switching the object on again does not revive the routine.
        Assert.Equal([0, 1, 2], frames);

        // Not running: it cannot start one.
        host.enabled = false;
        Engine.Warning += _ => { };
        // A refused start still returns a handle, one that is already done, so callers can read it
        // without a null check.
        Assert.True(host.StartCoroutine(host.Ticking(frames)).isDone);
        host.enabled = true;

        var again = host.StartCoroutine(host.Ticking(frames));
        EngineObject.Destroy(host.gameObject);
        Frames(1);
        Assert.True(again.isDone);
    }

    [Fact]
    public void Routines_stop_one_by_handle_by_enumerator_or_all()
    {
        var host = NewHost();
        var a = new List<int>();
        var b = new List<int>();
        var c = new List<int>();
        var ra = host.StartCoroutine(host.Ticking(a));
        // Kept in a variable because stopping by enumerator needs the very object that was
        // started.
        var enumerator = host.Ticking(b);
        host.StartCoroutine(enumerator);
        host.StartCoroutine(host.Ticking(c));
        Frames(1);
        host.StopCoroutine(ra);
        host.StopCoroutine(enumerator);
        Frames(1);
        host.StopAllCoroutines();
        Frames(1);
        // The first two ran at the start and in one frame; the third also ran in the second frame,
        // before everything was stopped.
        Assert.Equal([(2, 2, 3)], [(a.Count, b.Count, c.Count)]);
    }

    /// <summary>
    /// Adds the label only once the wait is over. The wait is an object so that a timed wait or
    /// another routine's handle can be passed in.
    /// </summary>
    private static IEnumerator WaitThen(object wait, List<string> log, string label)
    {
        yield return wait;
        log.Add(label);
    }

    [Fact]
    public void Scaled_waits_stop_under_a_time_scale_of_zero_while_real_waits_go_on()
    {
        var log = new List<string>();
        Engine.StartCoroutine(WaitThen(new WaitForSeconds(0.5f), log, "scaled"));
        Engine.StartCoroutine(WaitThen(new WaitForSecondsRealtime(0.5f), log, "real"));
        Engine.Time.timeScale = 0f;
        Frames(40); // 0.625 real seconds
        Assert.Equal(["real"], log);
        Engine.Time.timeScale = 1f;
        // The 40 frames at scale zero added nothing to the scaled wait. From here 31 frames make
        // about 0.484 seconds, still short; the 32nd reaches 0.5.
        Frames(31);
        Assert.Equal(["real"], log);
        Frames(1);
        Assert.Equal(["real", "scaled"], log);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_engine_routines_survive_scene_loads()
    {
        Quillo.Engine.Scenes.SceneRegistry.Register("routine-test-empty", _ => { });
        var log = new List<string>();
        var inner = Engine.StartCoroutine(WaitThen(new WaitForFrames(3), log, "inner"));
        // Waits on the handle of the routine above. Both must finish in the third frame, the inner
        // one first.
        Engine.StartCoroutine(WaitThen(inner, log, "outer"));
        Quillo.Engine.Scenes.SceneManager.LoadScene("routine-test-empty");
        Frames(2);
        Assert.Empty(log);
        Frames(1);
        Assert.Equal(["inner", "outer"], log);
    }

    /// <summary>
    /// Gets through its first step at the start and throws when resumed in the next frame.
    /// </summary>
    private static IEnumerator Breaks(List<string> log)
    {
        log.Add("before");
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void A_routine_that_throws_is_reported_and_ends_without_stopping_the_frame()
    {
        using var engine = new Engine(new EngineOptions { LogToConsole = false });
        var reported = new List<string>();
        engine.ExceptionRaised += (e, _) => reported.Add(e.Message);
        var log = new List<string>();
        var routine = engine.StartCoroutine(Breaks(log));
        var counter = new List<int>();
        var host = new SceneObject("h").AddComponent<Host>();
        host.StartCoroutine(host.Ticking(counter));
        engine.Tick(Frame);
        engine.Tick(Frame);
        Assert.True(routine.isDone);
        Assert.Equal(["before"], log);
        Assert.Equal(["routine broke"], reported);
        // One entry from the start and one from each tick: the exception in the first tick did not
        // keep the other routine from running.
        Assert.Equal(3, counter.Count);
        // The local engine was current while the host above was made, so the fixture's engine is
        // put back before the local one is disposed.
        Engine.MakeCurrent();
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Shared wait objects, so yielding them creates nothing new. A thousand seconds far
        /// outlasts the 110 frames of the test, so these routines stay waiting throughout.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(1000f);
        private static readonly WaitWhile Forever = new(static () => true);

        public IEnumerator Run()
        {
            while (true)
            {
                yield return Pause;
                yield return Forever;
            }
        }

        public IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void Waiting_allocates_nothing_per_frame()
    {
        for (var i = 0; i < 50; i++)
        {
            var waiter = new SceneObject("w").AddComponent<Waiter>();
            waiter.StartCoroutine(waiter.Run());
            waiter.StartCoroutine(waiter.EveryFrame());
            Engine.StartCoroutine(WaitThen(Yields.SecondsRealtime(1000f), new List<string>(), "x"));
        }
        // Lets one-time allocations, such as those of first calls, happen before counting starts.
        Frames(10);
        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
