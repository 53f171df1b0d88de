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
    // Per measured frame: where its time went on the game's thread (see StageNames).
    private readonly List<double[]> _stages = new();
    private static readonly string[] StageNames =
        ["physics steps", "updates", "3D drawing handed over", "3D picture waited for", "rest of the world pass", "interface laid out", "end of frame (the interface drawn, shown)"];

    public FrameReport(int warmUp) => _warmUp = warmUp;

    public int Frames => _milliseconds.Count;

    public void BeginFrame()
    {
        if (_seen == _warmUp) _cpuAtStart = ProcessCpu();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
    }

    public void EndFrame()
    {
        _watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (_seen++ < _warmUp)
            return;
        _cpuAtEnd = ProcessCpu();
        Add(_watch.Elapsed.TotalMilliseconds, allocated);
    }

    /// <summary>What the renderer was handed in the frame just ended, and where the frame's time went; counted only for measured frames.</summary>
    public void AddRendered(in Quillo.Engine.Rendering.RenderStats stats, Quillo.Engine.FrameStages stages)
    {
        if (_seen <= _warmUp) return;
        // The renderer draws a frame when it is over (it may be the last one again): its 3D work then lies in the end of
        // the frame, not in the world pass, and is counted once.
        var drawn = stats.CameraMilliseconds + stats.PictureWaitMilliseconds;
        var late = Math.Max(0, drawn - stages.World);
        _stages.Add([stages.FixedSteps, stages.Update, stats.CameraMilliseconds, stats.PictureWaitMilliseconds,
            Math.Max(0, stages.World - drawn), stages.Interface, Math.Max(0, stages.EndOfFrame - late)]);
        _meshDraws += stats.MeshDraws;
        _triangles += stats.Triangles;
        _cameras += stats.Cameras;
        _grabs += stats.PictureGrabs;
        if (stats.Repeated) _repeated++;
        if (stats.Glows > 0) _glowFrames.Add(_milliseconds.Count - 1);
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
            "processor time per frame (all threads) {8:0.00} ms; worst allocation {9:0} B, frames allocating over 16 KB {10}; " +
            "per frame drawn: {11:0} cameras, {12:0} mesh draws, {13:0} triangles, {14:0.00} picture copies for the heat haze; " +
            "frames shown again unchanged {15}/{0}; frames with a glow {16}/{0}, their frame time median {17:0.00} ms",
            Frames, _warmUp, Percentile(_milliseconds, 50), Percentile(_milliseconds, 99),
            Frames == 0 ? 0 : _milliseconds.Max(), Percentile(bytes, 50), Percentile(bytes, 99), none, CpuMillisecondsPerFrame,
            Frames == 0 ? 0 : _bytes.Max(), _bytes.Count(static b => b > 16 * 1024),
            PerFrame(_cameras), PerFrame(_meshDraws), PerFrame(_triangles), PerFrame(_grabs), _repeated,
            _glowFrames.Count, Percentile(_glowFrames.Where(i => i >= 0 && i < _milliseconds.Count).Select(i => _milliseconds[i]).ToList(), 50));
    }
}
