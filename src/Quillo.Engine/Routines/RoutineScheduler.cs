/*
 * Advances routines, each a stack of enumerators, from one wait to the next. Start steps a new
 * routine at once; Step runs it until it yields something to wait on, and Wait then stores the
 * terms of that wait on the routine and queues it in one of three lists. RunFrame, RunFixed and
 * RunEndOfFrame each send one list through Run, which asks Ready about each entry and passes the
 * ready ones back to Step. Stopping a routine only marks it done; its list entry goes at the next
 * pass.
 */
using System.Collections;

namespace Quillo.Engine.Routines;

/// <summary>
/// Resumes routines at their points of the frame: after each fixed step, after Update, and at the end of the frame.
/// Each wait records the earliest frame (or fixed step) it may end on, so a routine never resumes twice in one pass.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _frame = new();
    private readonly List<Routine> _fixed = new();
    private readonly List<Routine> _endOfFrame = new();
    /// <summary>
    /// True while the end-of-frame list is walked. A routine yielding WaitForEndOfFrame then joins
    /// that same list, and without this flag it could count as ready for the current frame and
    /// resume again in the same pass.
    /// </summary>
    private bool _inEndOfFrame;

    public RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>
    /// Includes stopped routines whose entries have not been dropped yet.
    /// </summary>
    public int Count => _frame.Count + _fixed.Count + _endOfFrame.Count;

    /// <summary>
    /// The first step runs before this returns, so the routine may already be done. It joins the
    /// owner's list before that step, so that Stop can take it out again.
    /// </summary>
    public Routine Start(IEnumerator enumerator, Behaviour? owner)
    {
        var routine = new Routine(_engine, owner, enumerator);
        if (owner != null) (owner._routines ??= new List<Routine>()).Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Runs the routine until it waits or ends.</summary>
    private void Step(Routine routine)
    {
        while (true)
        {
            var top = routine.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Read before Stop, which clears the owner that the report needs.
                var owner = routine._owner;
                routine.Stop();
                _engine.Report(e, owner);
                return;
            }
            // Finish has emptied the stack by now, so going on to Pop would index below zero.
            if (routine._done) return; // stopped by its own step
            if (!moved)
            {
                // When a nested sequence ends, its parent moves on in the same pass, without
                // losing a frame.
                routine.Pop();
                if (routine.Depth == 0)
                {
                    routine.Stop();
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            // Nested sequences start at once. This test comes before Wait, so an object that is
            // both an enumerator and a wait condition is run, not polled.
            if (yielded is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }
            Wait(routine, yielded);
            return;
        }
    }

    private void Wait(Routine routine, object? yielded)
    {
        var time = _engine.Time;
        var nextFrame = time.frameCount + 1;
        routine._readyFrame = nextFrame;
        routine._waitTarget = null;
        switch (yielded)
        {
            case null:
                routine._wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds seconds:
                routine._wait = WaitKind.ScaledSeconds;
                // Yielded at time 12 with 1.5 seconds, this ends on the first pass at 13.5 or
                // later. Zero seconds still waits for the next frame, through _readyFrame.
                routine._resumeAt = time.FrameTime + (double)seconds.seconds;
                break;
            case WaitForSecondsRealtime real:
                routine._wait = WaitKind.RealSeconds;
                routine._resumeAt = time.realtimeSinceStartup + (double)real.seconds;
                break;
            case WaitForFrames frames:
                routine._wait = WaitKind.NextFrame;
                // Yielded in frame 10 with 3 frames, it resumes in frame 13.
                routine._readyFrame = time.frameCount + frames.frames;
                break;
            case WaitUntil until:
                routine._wait = WaitKind.Until;
                routine._waitTarget = until.condition;
                break;
            case WaitWhile @while:
                routine._wait = WaitKind.While;
                routine._waitTarget = @while.condition;
                break;
            case Routine other:
                routine._wait = WaitKind.Routine;
                routine._waitTarget = other;
                break;
            case IWaitCondition condition:
                routine._wait = WaitKind.Condition;
                routine._waitTarget = condition;
                break;
            case WaitForFixedUpdate:
                routine._wait = WaitKind.FixedStep;
                routine._readyFixedStep = time.fixedStepCount + 1;
                _fixed.Add(routine);
                return;
            case WaitForEndOfFrame:
                routine._wait = WaitKind.EndOfFrame;
                // Yielded before this frame's end-of-frame pass: that pass; otherwise the next frame's.
                routine._readyFrame = _engine.IsInFrame && !_inEndOfFrame ? time.frameCount : nextFrame;
                _endOfFrame.Add(routine);
                return;
            // An unrecognised value waits one frame, as null does.
            default:
                routine._wait = WaitKind.NextFrame;
                break;
        }
        _frame.Add(routine);
    }

    private bool Ready(Routine routine)
    {
        var time = _engine.Time;
        switch (routine._wait)
        {
            case WaitKind.NextFrame:
            case WaitKind.EndOfFrame:
                return time.frameCount >= routine._readyFrame;
            case WaitKind.ScaledSeconds:
                return time.frameCount >= routine._readyFrame && time.FrameTime >= routine._resumeAt;
            case WaitKind.RealSeconds:
                return time.frameCount >= routine._readyFrame && time.realtimeSinceStartup >= routine._resumeAt;
            case WaitKind.Until:
                // The frame test comes first, so the condition is not called in the frame that
                // yielded it.
                return time.frameCount >= routine._readyFrame && ((Func<bool>)routine._waitTarget!)();
            case WaitKind.While:
                return time.frameCount >= routine._readyFrame && !((Func<bool>)routine._waitTarget!)();
            case WaitKind.Routine:
                // No frame test here: a waiter placed later in the list goes on in the same pass
                // in which the other routine finished.
                return ((Routine)routine._waitTarget!)._done;
            case WaitKind.Condition:
                return !((IWaitCondition)routine._waitTarget!).keepWaiting;
            case WaitKind.FixedStep:
                return time.fixedStepCount >= routine._readyFixedStep;
            default:
                return true;
        }
    }

    /// <summary>After Update: routines waiting for a frame, seconds or a condition.</summary>
    public void RunFrame() => Run(_frame);

    /// <summary>After each fixed step and its physics.</summary>
    public void RunFixed() => Run(_fixed);

    /// <summary>After drawing.</summary>
    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        try
        {
            Run(_endOfFrame);
        }
        finally
        {
            _inEndOfFrame = false;
        }
    }

    /// <summary>
    /// Keeps waiting routines by moving them to the front, in order; a resumed one leaves its slot
    /// and is queued again by Wait. With A, B, C where only B is ready and waits for the next
    /// frame, the list grows to A, B, C, B, the kept entries become A, C, B, and the last slot is
    /// cut.
    /// </summary>
    private void Run(List<Routine> list)
    {
        // Routines queued while the pass runs land at the end and are kept by the same compaction.
        var write = 0;
        try
        {
            for (var read = 0; read < list.Count; read++)
            {
                var routine = list[read];
                if (routine._done) continue;
                bool ready;
                try
                {
                    ready = Ready(routine);
                }
                catch (Exception e)
                {
                    var owner = routine._owner;
                    routine.Stop();
                    _engine.Report(e, owner);
                    continue;
                }
                if (!ready)
                {
                    list[write++] = routine;
                    continue;
                }
                routine._waitTarget = null;
                Step(routine);
            }
        }
        finally
        {
            list.RemoveRange(write, list.Count - write);
        }
    }

    public void StopAll()
    {
        StopEach(_frame);
        StopEach(_fixed);
        StopEach(_endOfFrame);
    }

    private static void StopEach(List<Routine> list)
    {
        for (var i = 0; i < list.Count; i++) list[i].Stop();
        list.Clear();
    }
}
