using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillo.Desktop;

/// <summary>
/// Where the game's thread waits when a frame runs long (Linux): a thread of its own looks, every couple of
/// milliseconds once the frame being watched is past <see cref="After"/>, at what the system says the game's thread is
/// waiting in (the kernel's name for it: a lock between threads, the screen's connection, the disk), and keeps the
/// names seen for that frame. Where the system does not tell, nothing is seen.
/// </summary>
public sealed class SleepWatch
{
    /// <summary>Milliseconds into a frame before the watch starts looking.</summary>
    public const double After = 8;

    private readonly string? _wchan;
    private long _frameBegun;
    private int _frame = -1;
    private readonly ConcurrentDictionary<int, ConcurrentDictionary<string, int>> _seen = new();

    /// <summary>Watches the calling thread from now on.</summary>
    public SleepWatch()
    {
        try
        {
            var self = Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget ?? "");
            if (self.Length == 0) return;
            _wchan = $"/proc/self/task/{self}/wchan";
            if (!File.Exists(_wchan)) _wchan = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _wchan = null;
        }
        if (_wchan == null) return;
        new Thread(Look) { IsBackground = true, Name = "Quillo frame sleep watch" }.Start();
    }

    /// <summary>The frame numbered <paramref name="frame"/> begins now; -1: none is watched.</summary>
    public void Begin(int frame)
    {
        Volatile.Write(ref _frameBegun, Stopwatch.GetTimestamp());
        Volatile.Write(ref _frame, frame);
    }

    /// <summary>The waits seen in a frame, most often seen first, with how many looks saw each; empty for none.</summary>
    public string Seen(int frame) => _seen.TryGetValue(frame, out var names)
        ? string.Join(", ", names.OrderByDescending(p => p.Value).Select(p => $"{p.Key} ×{p.Value}"))
        : "";

    private void Look()
    {
        while (true)
        {
            Thread.Sleep(2);
            var frame = Volatile.Read(ref _frame);
            if (frame < 0 || Stopwatch.GetElapsedTime(Volatile.Read(ref _frameBegun)).TotalMilliseconds < After) continue;
            string name;
            try
            {
                name = File.ReadAllText(_wchan!).Trim();
            }
            catch (IOException)
            {
                return;
            }
            if (name.Length == 0 || name == "0") name = "running";
            if (Volatile.Read(ref _frame) != frame) continue;
            _seen.GetOrAdd(frame, static _ => new ConcurrentDictionary<string, int>()).AddOrUpdate(name, 1, static (_, n) => n + 1);
        }
    }
}
