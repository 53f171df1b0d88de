using System.Diagnostics;
using System.Globalization;

namespace Quillo.Desktop;

/// <summary>
/// Times each frame of a run and counts what it allocates; after the warm-up frames, prints the median, the 99th
/// percentile and the worst frame, and how many frames allocated nothing.
/// </summary>
public sealed class FrameReport
{
    private readonly int _warmUp;
    private readonly List<double> _milliseconds = new();
    private readonly List<long> _bytes = new();
    private readonly Stopwatch _watch = new();
    private long _allocatedAtStart;
    private int _seen;
    private TimeSpan _cpuAtStart;
    private TimeSpan _cpuAtEnd;
    private long _meshDraws;
    private long _triangles;
    private long _cameras;
    private long _grabs;
    private long _repeated;
    // The measured frames over which a camera laid a glow (the rockets' target).
    private readonly List<int> _glowFrames = new();
    // Of the measured frames, those that made their glow (it could show somewhere in the picture).
    private int _glowsMade;
    // Per measured frame: where its time went on the game's thread (see StageNames).
    private readonly List<double[]> _stages = new();
    private static readonly string[] StageNames =
        ["start of frame (input read)", "physics steps", "updates", "3D drawing handed over", "3D picture waited for", "rest of the world pass",
         "interface laid out", "sound and the other modules' turn after drawing", "end of frame (the interface drawn)", "frame shown (finished, put on the screen, events read)"];

    /// <summary>A frame longer than this missed a 60 Hz screen's refresh: the report names where each such frame's time went.</summary>
    public const double BudgetMilliseconds = 1000.0 / 60.0;

    // Per measured frame: what it met besides its usual work (collections, uploads, new draw states, steps).
    private readonly List<FrameEvents> _events = new();
    private int _gen0AtStart, _gen1AtStart, _gen2AtStart;
    private TimeSpan _jitAtStart;
    private TimeSpan _pausedAtStart;
    private TimeSpan _othersJitAtStart;
    // The game's thread's time on a processor and waiting for one, at the frame's start (see ThreadSchedule).
    private ThreadSchedule? _schedule;
    private SleepWatch? _sleeps;
    private long _runningAtStart, _waitingAtStart;
    private bool _scheduled;

    /// <summary>What a frame met that a steady frame does not: the garbage collections run in it (by their oldest generation), the meshes and textures sent to the device, the draws in a state new to the renderer, the physics steps; what it drew; the milliseconds its 3D passes took to hand over; the milliseconds the runtime spent compiling code on the game's thread; the milliseconds every thread stood still for the collector.</summary>
    public readonly record struct FrameEvents(int Gen0, int Gen1, int Gen2, int MeshUploads, int TextureUploads, int NewDrawStates, int Steps,
        int MeshDraws = 0, int Triangles = 0, int Billboards = 0, int Glows = 0,
        double Opaque = 0, double SeeThrough = 0, double Glow = 0, double GlowCompose = 0, double Jit = 0, double Paused = 0, double OthersJit = 0, double Running = -1, double Waiting = 0);

    // When each measured frame began, as a stopwatch reading, and the reading at the program's start.
    private readonly List<long> _begun = new();
    private readonly List<long> _ended = new();
    // The runtime's pauses of every thread, heard on a thread of their own; matched to the frames when reported.
    private readonly RuntimePauses _runtimePauses = new();
    private readonly long _programStart;
    private long _frameBegun;

    public FrameReport(int warmUp)
    {
        _warmUp = warmUp;
        _programStart = Stopwatch.GetTimestamp() - (long)(Quillo.Engine.Engine.SecondsSinceProgramStart() * Stopwatch.Frequency);
    }

    public int Frames => _milliseconds.Count;

    public void BeginFrame()
    {
        _schedule ??= new ThreadSchedule();
        _sleeps ??= new SleepWatch();
        _scheduled = _schedule.Read(out _runningAtStart, out _waitingAtStart);
        if (_seen == _warmUp) _cpuAtStart = ProcessCpu();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _gen0AtStart = GC.CollectionCount(0);
        _gen1AtStart = GC.CollectionCount(1);
        _gen2AtStart = GC.CollectionCount(2);
        _jitAtStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _pausedAtStart = GC.GetTotalPauseDuration();
        _othersJitAtStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: false) - _jitAtStart;
        _frameBegun = Stopwatch.GetTimestamp();
        _sleeps.Begin(_seen >= _warmUp ? _seen - _warmUp : -1);
        _watch.Restart();
    }

    public void EndFrame()
    {
        _watch.Stop();
        _sleeps?.Begin(-1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (_seen++ < _warmUp)
            return;
        _cpuAtEnd = ProcessCpu();
        Add(_watch.Elapsed.TotalMilliseconds, allocated);
        _begun.Add(_frameBegun);
        _ended.Add(Stopwatch.GetTimestamp());
        // A collection of an older generation collects the younger ones too: each is counted at its oldest.
        int gen2 = GC.CollectionCount(2) - _gen2AtStart, gen1 = GC.CollectionCount(1) - _gen1AtStart - gen2;
        var jit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _jitAtStart).TotalMilliseconds;
        var paused = (GC.GetTotalPauseDuration() - _pausedAtStart).TotalMilliseconds;
        double running = -1, waiting = 0;
        if (_scheduled && _schedule!.Read(out var ran, out var waited))
        {
            running = (ran - _runningAtStart) / 1e6;
            waiting = (waited - _waitingAtStart) / 1e6;
        }
        var others = (System.Runtime.JitInfo.GetCompilationTime(currentThread: false) - System.Runtime.JitInfo.GetCompilationTime(currentThread: true)
            - _othersJitAtStart).TotalMilliseconds;
        _events.Add(new FrameEvents(GC.CollectionCount(0) - _gen0AtStart - gen1 - gen2, gen1, gen2, 0, 0, 0, 0, Jit: jit, Paused: paused, OthersJit: others, Running: running, Waiting: waiting));
    }

    /// <summary>What the renderer was handed in the frame just ended, and where the frame's time went; counted only for measured frames.</summary>
    public void AddRendered(in Quillo.Engine.Rendering.RenderStats stats, Quillo.Engine.FrameStages stages)
    {
        if (_seen <= _warmUp) return;
        // The renderer draws a frame when it is over (it may be the last one again): its 3D work then lies in the end of
        // the frame, not in the world pass, and is counted once.
        var drawn = stats.CameraMilliseconds + stats.PictureWaitMilliseconds;
        var late = Math.Max(0, drawn - stages.World);
        _stages.Add([stages.StartOfFrame, stages.FixedSteps, stages.Update, stats.CameraMilliseconds, stats.PictureWaitMilliseconds,
            Math.Max(0, stages.World - drawn), stages.Interface, stages.OtherRender, Math.Max(0, stages.EndOfFrame - late - stats.PresentMilliseconds),
            stats.PresentMilliseconds]);
        if (_events.Count == _milliseconds.Count)
            _events[^1] = _events[^1] with { MeshUploads = stats.MeshUploads, TextureUploads = stats.TextureUploads, NewDrawStates = stats.NewDrawStates, Steps = stages.Steps,
                MeshDraws = stats.MeshDraws, Triangles = stats.Triangles, Billboards = stats.Billboards, Glows = stats.Glows,
                Opaque = stats.OpaqueMilliseconds, SeeThrough = stats.SeeThroughMilliseconds, Glow = stats.GlowMilliseconds, GlowCompose = stats.GlowComposeMilliseconds };
        _meshDraws += stats.MeshDraws;
        _triangles += stats.Triangles;
        _cameras += stats.Cameras;
        _grabs += stats.PictureGrabs;
        if (stats.Repeated) _repeated++;
        if (stats.Glows > 0) _glowFrames.Add(_milliseconds.Count - 1);
        if (stats.GlowsMade > 0) _glowsMade++;
        _texturesHeld = (stats.TexturesHeld, stats.TextureBytesHeld);
        _meshesHeld = (stats.MeshesHeld, stats.MeshBytesHeld);
    }

    // Textures and render targets on the device after the last measured frame, and their bytes; the same for meshes.
    private (int Count, long Bytes) _texturesHeld;
    private (int Count, long Bytes) _meshesHeld;

    // The frames over budget: what took longest in each, named when the frame ended (see NoteSlowestPart).
    private readonly Dictionary<int, string> _slowestParts = new();

    /// <summary>
    /// Of the frame just ended: what took longest on the game's thread (the engine's
    /// <see cref="Quillo.Engine.Engine.LastSlowestPart"/>); kept, with the part it ran longest, only for a frame over budget.
    /// </summary>
    public void NoteSlowestPart((object? Part, string Call, double Milliseconds) slowest)
    {
        if (_seen <= _warmUp || _milliseconds.Count == 0 || _milliseconds[^1] <= BudgetMilliseconds || slowest.Part == null) return;
        var c = CultureInfo.InvariantCulture;
        var name = string.Format(c, "{0}.{1} {2:0.0} ms", slowest.Part.GetType().Name, slowest.Call, slowest.Milliseconds);
        if (slowest.Part is Quillo.Engine.ITimedParts timed && timed.SlowestPartOf(slowest.Call) is { Part: { } inner } part)
            name += string.Format(c, " (its slowest part {0} {1:0.0} ms)",
                inner is Quillo.Engine.Component { gameObject: { } owner } ? inner.GetType().Name + " of \"" + owner.name + "\"" : inner.GetType().Name,
                part.Milliseconds);
        _slowestParts[_milliseconds.Count - 1] = name;
    }

    /// <summary>One measured frame.</summary>
    public void Add(double milliseconds, long allocatedBytes)
    {
        _milliseconds.Add(milliseconds);
        _bytes.Add(allocatedBytes);
    }

    // Every thread's processor time, the software renderer's included: on a busy machine the wall-clock frame
    // time grows with the others' load, the work a frame asks for much less.
    private static TimeSpan ProcessCpu() => Environment.CpuUsage.TotalTime;

    /// <summary>Processor time of all the program's threads per measured frame, in milliseconds.</summary>
    public double CpuMillisecondsPerFrame => Frames == 0 ? 0 : (_cpuAtEnd - _cpuAtStart).TotalMilliseconds / Frames;

    /// <summary>The value below which <paramref name="percent"/> of the frames lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double percent)
    {
        if (values.Count == 0)
            return 0;
        var sorted = new List<double>(values);
        sorted.Sort();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    private double PerFrame(long total) => Frames == 0 ? 0 : (double)total / Frames;

    /// <summary>
    /// Each stage's median over the measured frames, and its mean over the slowest 1 % of them (at least one): what
    /// the long frames spend their extra time on.
    /// </summary>
    public string StagesSummary()
    {
        if (_stages.Count == 0 || _stages.Count != _milliseconds.Count) return "stages: not measured";
        var slowest = Enumerable.Range(0, _milliseconds.Count).OrderByDescending(i => _milliseconds[i])
            .Take(Math.Max(1, _milliseconds.Count / 100)).ToList();
        var c = CultureInfo.InvariantCulture;
        var parts = new List<string>();
        for (var k = 0; k < StageNames.Length; k++)
        {
            var median = Percentile(_stages.Select(s => s[k]).ToList(), 50);
            var slow = slowest.Average(i => _stages[i][k]);
            parts.Add(string.Format(c, "{0} {1:0.00} | {2:0.00}", StageNames[k], median, slow));
        }
        return "stages on the game's thread, ms (median | mean of the slowest 1 % of frames): " + string.Join("; ", parts);
    }

    /// <summary>
    /// The frames over <see cref="BudgetMilliseconds"/>: how many, how many of them met a collection, an upload or a
    /// draw state new to the renderer (or none of these), which stage each spent most in; then the slowest few, each
    /// with its stages and what it met.
    /// </summary>
    public string SlowFramesSummary(int listed = 8)
    {
        if (_stages.Count != _milliseconds.Count || _events.Count != _milliseconds.Count) return "slow frames: not measured";
        var c = CultureInfo.InvariantCulture;
        var over = Enumerable.Range(0, Frames).Where(i => _milliseconds[i] > BudgetMilliseconds).ToList();
        var lines = new List<string>();
        var byStage = over.GroupBy(Slowest).OrderByDescending(g => g.Count()).Select(g => string.Format(c, "{0} {1}", StageNames[g.Key], g.Count()));
        lines.Add(string.Format(c,
            "slow frames over {0:0.0} ms: {1}/{2}; of them with a collection {3}, with an upload {4}, with a new draw state {5}, " +
            "with more than one physics step {6}, compiling code run for the first time {9}, paused for the collector {10}, with none of these {7}; " +
            "the stage each spent most in: {8}",
            BudgetMilliseconds, over.Count, Frames,
            over.Count(i => Collections(_events[i]) > 0), over.Count(i => Uploads(_events[i]) > 0), over.Count(i => _events[i].NewDrawStates > 0),
            over.Count(i => _events[i].Steps > 1), over.Count(i => !Met(i)),
            over.Count == 0 ? "none" : string.Join(", ", byStage), over.Count(i => _events[i].Jit >= 0.5), over.Count(i => _events[i].Paused >= 0.5)));
        foreach (var i in Enumerable.Range(0, Frames).OrderByDescending(i => _milliseconds[i]).Take(listed))
            lines.Add("slow frame " + Describe(i));
        // The first frames that drew in a state new to the renderer, and the first with a glow: what a first time costs.
        foreach (var i in Enumerable.Range(0, Frames).Where(i => _events[i].NewDrawStates > 0).Take(4))
            lines.Add("frame with a new draw state " + Describe(i));
        if (_glowFrames.Count > 0 && _glowFrames[0] < Frames)
            lines.Add("first frame with a glow " + Describe(_glowFrames[0]));
        // The frame that allocated most (an auto-save, a screen built), whether or not it ran long.
        if (Frames > 0 && _bytes.Max() > 0)
            lines.Add("most allocating frame " + Describe(Enumerable.Range(0, Frames).MaxBy(i => _bytes[i])));
        // The runtime's biggest starts of counting calls (after a burst of first compiles), when they came.
        var counting = _runtimePauses.CountingBegun.OrderByDescending(x => x.Methods).Take(3)
            .Select(x => string.Format(c, "{0} methods at {1:0.00} s", x.Methods, (double)(x.At - _programStart) / Stopwatch.Frequency)).ToList();
        if (counting.Count > 0)
            lines.Add("the runtime's biggest starts of counting calls, after the program started: " + string.Join(", ", counting));
        // The collections over the whole run: where a frame met one, the others did not pay for it.
        var collected = Enumerable.Range(0, Frames).Where(i => Collections(_events[i]) > 0).ToList();
        lines.Add(string.Format(c, "collections over the measured frames: {0} (generation 0 {1}, 1 {2}, 2 {3}); frames with an upload {4}, with a new draw state {5}",
            collected.Count, _events.Sum(e => e.Gen0), _events.Sum(e => e.Gen1), _events.Sum(e => e.Gen2),
            _events.Count(e => Uploads(e) > 0), _events.Count(e => e.NewDrawStates > 0)));
        return string.Join(Environment.NewLine, lines);
    }

    private static int Collections(in FrameEvents e) => e.Gen0 + e.Gen1 + e.Gen2;
    private static int Uploads(in FrameEvents e) => e.MeshUploads + e.TextureUploads;
    private bool Met(int frame) => Met(_events[frame]) || RuntimePause(frame).Milliseconds >= 0.5;

    private static bool Met(in FrameEvents e) => Collections(e) > 0 || Uploads(e) > 0 || e.NewDrawStates > 0 || e.Steps > 1 || e.Jit >= 0.5 || e.Paused >= 0.5;

    private (double Milliseconds, string? Why) RuntimePause(int frame) =>
        frame < _ended.Count ? _runtimePauses.Within(_begun[frame], _ended[frame]) : (0, null);

    private int Slowest(int frame)
    {
        var stages = _stages[frame];
        var most = 0;
        for (var k = 1; k < stages.Length; k++)
            if (stages[k] > stages[most]) most = k;
        return most;
    }

    private string Describe(int frame)
    {
        var c = CultureInfo.InvariantCulture;
        var e = _events[frame];
        var stages = _stages[frame];
        var parts = Enumerable.Range(0, StageNames.Length).Where(k => stages[k] >= 0.5)
            .OrderByDescending(k => stages[k]).Select(k => string.Format(c, "{0} {1:0.0}", StageNames[k], stages[k]));
        var met = new List<string>();
        if (e.Gen2 > 0) met.Add($"{e.Gen2} full collection(s)");
        if (e.Gen1 > 0) met.Add($"{e.Gen1} generation 1 collection(s)");
        if (e.Gen0 > 0) met.Add($"{e.Gen0} generation 0 collection(s)");
        if (e.MeshUploads > 0) met.Add($"{e.MeshUploads} mesh upload(s)");
        if (e.TextureUploads > 0) met.Add($"{e.TextureUploads} texture upload(s)");
        if (e.NewDrawStates > 0) met.Add($"{e.NewDrawStates} new draw state(s)");
        if (e.Steps > 1) met.Add($"{e.Steps} physics steps");
        if (e.Jit >= 0.5) met.Add(string.Format(c, "{0:0.0} ms compiling code run for the first time", e.Jit));
        if (e.OthersJit >= 0.5) met.Add(string.Format(c, "{0:0.0} ms compiling on other threads", e.OthersJit));
        if (e.Paused >= 0.5) met.Add(string.Format(c, "{0:0.0} ms paused for the collector", e.Paused));
        if (e.Running >= 0)
            met.Add(string.Format(c, "the game's thread on a processor {0:0.0} ms, waiting for one {1:0.0} ms, asleep {2:0.0} ms",
                e.Running, e.Waiting, Math.Max(0, _milliseconds[frame] - e.Running - e.Waiting)));
        if (_sleeps?.Seen(frame) is { Length: > 0 } waits)
            met.Add("past " + SleepWatch.After.ToString(c) + " ms the game's thread was seen in: " + waits);
        if (frame < _ended.Count && _runtimePauses.CountingBegunWithin(_begun[frame], _ended[frame]) is > 0 and var counted)
            met.Add(string.Format(c, "the runtime began counting the calls of {0} methods", counted));
        if (RuntimePause(frame) is { Milliseconds: >= 0.5 } pause)
            met.Add(string.Format(c, "{0:0.0} ms with every thread stood still by the runtime (for {1})", pause.Milliseconds, pause.Why));
        if (_bytes[frame] > 0) met.Add(string.Format(c, "{0:0} B allocated", _bytes[frame]));
        met.Add(string.Format(c, "drawn {0} meshes, {1} triangles, {2} billboards{3}; 3D passes handed over: opaque {4:0.0} ms, see-through {5:0.0} ms, glow made {6:0.0} ms and laid over {7:0.0} ms",
            e.MeshDraws, e.Triangles, e.Billboards, e.Glows > 0 ? ", a glow" : "", e.Opaque, e.SeeThrough, e.Glow, e.GlowCompose));
        var at = frame < _begun.Count ? (double)(_begun[frame] - _programStart) / Stopwatch.Frequency : 0;
        return string.Format(c, "{0} of {1} ({6:0.00} s after the program started): {2:0.00} ms; {3}; longest on the game's thread: {4}; met: {5}", frame + 1, Frames, _milliseconds[frame],
            string.Join(", ", parts), _slowestParts.GetValueOrDefault(frame, "not named"), string.Join(", ", met), at);
    }

    public string Summary()
    {
        var bytes = new List<double>(_bytes.Count);
        var none = 0;
        foreach (var b in _bytes)
        {
            bytes.Add(b);
            if (b == 0) none++;
        }
        var c = CultureInfo.InvariantCulture;
        return string.Format(c,
            "frames {0} (after {1} warm-up): frame time median {2:0.00} ms, 99th percentile {3:0.00} ms, worst {4:0.00} ms; " +
            "allocated per frame median {5:0} B, 99th percentile {6:0} B; frames allocating nothing {7}/{0}; " +
            "processor time per frame (all threads) {8:0.00} ms; worst allocation {9:0} B, frames allocating over 16 KB {10}, over 1 KB {22}; " +
            "per frame drawn: {11:0} cameras, {12:0} mesh draws, {13:0} triangles, {14:0.00} picture copies for the heat haze; " +
            "frames shown again unchanged {15}/{0}; frames with a glow {16}/{0} (made where it could show in {23}), their frame time median {17:0.00} ms; " +
            "textures and render targets on the device at the end {18} ({19:0.0} MB), meshes {20} ({21:0.0} MB)",
            Frames, _warmUp, Percentile(_milliseconds, 50), Percentile(_milliseconds, 99),
            Frames == 0 ? 0 : _milliseconds.Max(), Percentile(bytes, 50), Percentile(bytes, 99), none, CpuMillisecondsPerFrame,
            Frames == 0 ? 0 : _bytes.Max(), _bytes.Count(static b => b > 16 * 1024),
            PerFrame(_cameras), PerFrame(_meshDraws), PerFrame(_triangles), PerFrame(_grabs), _repeated,
            _glowFrames.Count, Percentile(_glowFrames.Where(i => i >= 0 && i < _milliseconds.Count).Select(i => _milliseconds[i]).ToList(), 50),
            _texturesHeld.Count, _texturesHeld.Bytes / 1048576.0, _meshesHeld.Count, _meshesHeld.Bytes / 1048576.0,
            // A rocket, a hit or a pick-up may make a little garbage, never more than this.
            _bytes.Count(static b => b > 1024), _glowsMade);
    }
}
